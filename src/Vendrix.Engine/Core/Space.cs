/*
 * Tells Transform's Translate and Rotate whose axes their arguments use.
 */
namespace Vendrix.Engine.Core;

public enum Space
{
    World,
    Self,
}
