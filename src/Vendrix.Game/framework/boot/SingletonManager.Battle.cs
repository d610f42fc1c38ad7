using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.Engine.Audio;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Scenes;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Framework;

// Entering and leaving a battle.
public partial class SingletonManager
{
    public const int EntryEnergy = 5;

    /// <summary>Opens the loading screen, pays the entry when charged, then loads the fight and level scenes.</summary>
    public void EnterGame(bool castEnergy)
    {
        var handGuideLevel = PlayerData.Instance.HandGuideLevel;
        var loading = LoadingCanvas.Instance;
        if (loading != null) loading.Open();
        var cost = castEnergy && handGuideLevel > 4 ? EntryEnergy : 0;
        var entered = false;
        CommonFunction.ProcessingPlayerEnergy(cost, false, Vector3.zero, () =>
        {
            entered = true;
            FightData.Instance.Init();
            LoadGameScene();
        });
        // A refused spend opened the energy window; the loading screen must not stay over it.
        if (!entered && loading != null) loading.Close();
    }

    /// <summary>Back to the menu scene; ending the run first clears the run record and the run model.</summary>
    public void ExitGame(bool reset)
    {
        if (reset) GameControl.Instance.ResetGameData();
        GameModel.Instance.ExitingBattle = true;
        // A battle left at another game speed must not carry it home.
        EngineTime.timeScale = 1f;
        AudioListener.volume = 1f;
        Loader.LoadSceneAsync(Loader.Scenes.Main, LoadSceneMode.Single);
    }

    /// <summary>The level scene of a battle: a random "S1".."S13" with the random-map switch, else the chapter row's.</summary>
    public static string LevelSceneName()
    {
        if (GameConfig.Instance.随机战斗地图) return "S" + SharedRandom.Range(1, 14);
        var level = GameControl.Instance.LevelData;
        return level == null ? "" : level.Res;
    }

    void LoadGameScene()
    {
        Loader.LoadSceneAsync(Loader.Scenes.Fight, LoadSceneMode.Single);
        Loader.LoadSceneAsync(LevelSceneName(), LoadSceneMode.Additive);
        var audio = AudioManager.Instance;
        if (audio != null) audio.StopMusic();
    }
}
