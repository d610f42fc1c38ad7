/*
 * Gives ProbeWnd its view component type, adding nothing to BaseMono.
 */
using Vendrix.Framework;
using Vendrix.UI.Windows;
namespace Vendrix.Game.Tests.UI;

public sealed class ProbeWndMono : BaseMono
{
}
