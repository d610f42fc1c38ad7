/*
 * Selects AutoLookAtCamara's camera axis; Z is backward, Z_against forward.
 */
namespace Vendrix.Framework;

public enum LookAtAxis
{
    X = 0,
    Y = 1,
    Z = 2,
    X_against = 3,
    Y_against = 4,
    Z_against = 5,
}
