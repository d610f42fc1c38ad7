using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;

namespace Vendrix.Home;

/// <summary>
/// Develop mode's <c>VENDRIX_SIGNIN=hold</c>: the day's sign-in does not open by itself as the home page shows (its
/// button still opens it), so scripts about other screens find the home page free. Without develop mode it is
/// ignored with one log line.
/// </summary>
public static class SignInHold
{
    public const string Variable = "VENDRIX_SIGNIN";
    public const string Hold = "hold";

    static bool told;

    public static bool Active
    {
        get
        {
            var asked = Environment.GetEnvironmentVariable(Variable);
            if (string.IsNullOrEmpty(asked)) return false;
            if (Application.isDevelop) return asked == Hold;
            if (!told)
            {
                told = true;
                Log.Info(Variable + " is a develop switch; ignored without --develop");
            }
            return false;
        }
    }
}
