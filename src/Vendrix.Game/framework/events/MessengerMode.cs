/*
 * Chooses whether a Messenger broadcast stops early for an unregistered name.
 */
namespace Vendrix.Framework;

public enum MessengerMode
{
    DONT_REQUIRE_LISTENER = 0,
    REQUIRE_LISTENER = 1,
}
