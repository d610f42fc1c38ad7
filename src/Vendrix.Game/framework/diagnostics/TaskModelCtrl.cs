using Vendrix.Engine.Animation;
using Vendrix.Engine.Core;

namespace Vendrix.Framework;

/// <summary>The model of one timed-task item: which model its position shows, and whether it dances or idles.</summary>
public sealed class TaskModelCtrl
{
    public const int Dancing = 2;
    public const int Idle = 1;

    public static readonly TaskModelData[] Datas =
    {
        new("Model/Zombie3", 3.3f, 1f, -0.4f),
        new("Model/Zombie4", 3.3f, 1f, -0.4f),
        new("Model/Zombie_BangQiu", 5f, 1f, -0.2f),
        new("Model/Zombie_Boomer", 4f, 1f, -0.2f),
        new("Model/Zombie_Morvash_1", 7f, 1f, -0.2f),
    };

    public GameObject? Model;
    public Animator? Animator;

    public int State { get; private set; }
    public TaskModelData? Data { get; private set; }

    /// <summary>Positions past the end of the table show its last model.</summary>
    public void SetPos(int pos) => Data = Datas[Math.Min(pos, Datas.Length - 1)];

    public void SetState(int state)
    {
        if (state == State || !Animator) return;
        State = state;
        if (state == Dancing) PlayDance();
        else if (state == Idle) Stop();
    }

    /// <summary>One of Dance1, Dance2 and Dance3, drawn each time.</summary>
    public void PlayDance() => Play("Dance" + RandomTool.Range(1, 4));

    public void Stop() => Play("Zombie Idle");

    public void PlayRun() => Play("RugbyPlayer_Run");

    public void PlayEnter() => Play("Zombie_jumpDown2");

    void Play(string state)
    {
        if (Animator) Animator!.Play(state);
    }
}
