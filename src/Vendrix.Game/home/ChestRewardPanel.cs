using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Home;

/// <summary>
/// The reward panel the level-up rewards show in, least form: it keeps what it shows and runs its close callback
/// when closed.
/// </summary>
public class ChestRewardPanel : Behaviour
{
    public int RewardType;
    public int Id;
    public int Amount;
    public Vector3 RootPosition;
    public bool ShowBackground;
    Action? closeCallback;

    public void Open(int rewardType, int id, int amount, Action? closeCallback, Vector3 rootPosition, bool showBackground)
    {
        RewardType = rewardType;
        Id = id;
        Amount = amount;
        this.closeCallback = closeCallback;
        RootPosition = rootPosition;
        ShowBackground = showBackground;
        gameObject.SetActive(true);
    }

    public void Close()
    {
        var callback = closeCallback;
        closeCallback = null;
        callback?.Invoke();
    }
}
