using Vendrix.Engine.Core;

namespace Vendrix.DevTools.Template;

/// <summary>The touch camera of a placement scene: a joystick, pinch zoom and swipe turn.</summary>
public class CamJoystick : Behaviour
{
}
