/*
 * Checks that the build puts the game content beside the test binaries.
 */
namespace Vendrix.Game.Tests;

public class SmokeTests : GameTestBase
{
    [Fact]
    public void Content_folder_is_copied_next_to_the_tests()
        => Assert.True(Directory.Exists(Path.Combine(AppContext.BaseDirectory, "Content")));
}
