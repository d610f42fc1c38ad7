/*
 * Checks that each clip name in the list loads from Audio/Sound once the recipes are registered,
 * and that its length is reasonable. Named supplies one theory case per name, so a failure points
 * at the clip concerned.
 */
using Vendrix.Assets.Sounds;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Audio;
using Vendrix.Engine.Hosting;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Framework.Audio;

public class SoundRecipesTests : GameTestBase
{
    public static TheoryData<string> Named
    {
        get
        {
            var names = new TheoryData<string>();
            // Joins the manager's constants and literal names with the battle and stage music
            // arrays, so names added to those arrays are covered without a change here.
            foreach (var n in new[]
                     {
                         AudioManager.Sound_Click, AudioManager.Sound_Ok, AudioManager.Sound_Cancle, AudioManager.Sound_Fail,
                         AudioManager.Sound_Tab, AudioManager.Bgm_Main, AudioManager.Bgm_Combat, AudioManager.Bgm_Victory,
                         AudioManager.Bgm_Defeat, "star_get", "key_sound", "getcard", "sfx_fx_Card_open_A",
                         "UISfx_goumaichenggong", "UISfx_zhaohuan2", "UISfx_kapaiduanzao", "UISfx_zhandouchoupai",
                         "UISfx_chongzhi", "choujianghuode", "sfx_SCastEffB_linghunposui", "fx_SCastEffB_dingshenshu", "65",
                         "map_walk_cut", "Horse", "wanjianqifa1", "2006", "2010", "2011", "2013",
                     }.Concat(AudioManager.Bgm_Battle).Concat(AudioManager.Bgm_Stage))
                names.Add(n);
            return names;
        }
    }

    [Theory, MemberData(nameof(Named))]
    public void Every_clip_the_game_names_is_a_short_audible_sound(string name)
    {
        // Comes before the load, which finds clips through these recipes.
        SoundRecipes.Register();
        using var engine = TestEngine.Start();
        var clip = Resources.Load<AudioClip>("Audio/Sound/" + name);
        Assert.NotNull(clip);
        // Judged by length alone, from 0.03 to 8 seconds with both ends included; music has the
        // same limit as effects.
        Assert.InRange(clip!.length, 0.03f, 8f);
    }
}
