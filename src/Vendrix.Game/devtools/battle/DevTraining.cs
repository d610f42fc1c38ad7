using Vendrix.Assets.Scenes;
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Scenes;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.DevTools;

/// <summary>
/// Develop mode's VENDRIX_BATTLE=training: from the menu, the training camp scene; a second after it loads the
/// camp spawns its two dummies and starts (logging <c>training camp: dummies A, B</c>).
/// </summary>
public static class DevTraining
{
    public const string Mode = "training";
    public const float StartAfter = 1f;

    public static void Load()
    {
        SceneManager.sceneLoaded += OnLoaded;
        SceneManager.LoadScene(TrainingCampScene.Name, LoadSceneMode.Single);
    }

    static void OnLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.name != TrainingCampScene.Name) return;
        SceneManager.sceneLoaded -= OnLoaded;
        new GameObject("TrainingStart").AddComponent<StartLater>();
    }

    sealed class StartLater : Behaviour
    {
        float waited;

        public override void Update()
        {
            waited += EngineTime.deltaTime;
            if (waited < StartAfter) return;
            enabled = false;
            if (GameMode_Base.Ins is not GameMode_TrainingCamp camp)
            {
                Log.Warning("training camp: the scene has no training mode");
                return;
            }
            camp.StartRecordResume();
            camp.StartBattle();
            Log.Info("training camp: dummies " + string.Join(", ", camp.Units.Select(u => u.FightUnit!.Id)));
        }
    }
}
