/*
 * Checks the three outcomes of taking a data folder's lock, each in a fresh temporary folder: null
 * when someone else holds it, a lock with Held true when it is taken, and a lock with Held false
 * when no lock file can be made.
 */
using Vendrix.Engine.Platform;
using Vendrix.Engine.Tests.Storage;

namespace Vendrix.Engine.Tests.Platform;

public sealed class DataFolderLockTests : IDisposable
{
    readonly TempFolder _folder = new();

    string LockPath => _folder.File(DataFolderLock.FileName);

    [Fact]
    public void A_held_folder_is_refused_to_a_second_taker_until_the_first_lets_go()
    {
        using (var first = DataFolderLock.TryAcquire(_folder.Path))
        {
            Assert.NotNull(first);
            Assert.True(first.Held);
            Assert.Null(DataFolderLock.TryAcquire(_folder.Path));
        }
        using var again = DataFolderLock.TryAcquire(_folder.Path);
        Assert.NotNull(again);
        Assert.True(again.Held);
    }

    [Fact]
    public void A_lock_file_left_behind_does_not_block_and_is_given_this_process_s_id()
    {
        // The file exists but nobody holds it, so its presence alone must not count as in use.
        File.WriteAllText(LockPath, "999999\n");

        using (var taken = DataFolderLock.TryAcquire(_folder.Path))
        {
            Assert.NotNull(taken);
            Assert.True(taken.Held);
        }

        Assert.Equal(Environment.ProcessId + "\n", File.ReadAllText(LockPath));
    }

    [Fact]
    public void A_folder_that_cannot_hold_a_lock_file_is_not_taken_for_one_in_use()
    {
        // A plain file stands where the folder should be, so no lock file can be created beneath
        // it.
        var file = _folder.File("a-file");
        File.WriteAllText(file, "x");

        using var taken = DataFolderLock.TryAcquire(file);

        Assert.NotNull(taken);
        Assert.False(taken.Held);
    }

    public void Dispose() => _folder.Dispose();
}
