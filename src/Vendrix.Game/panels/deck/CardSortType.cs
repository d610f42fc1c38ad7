/*
 * Names the two card orders that CardCollectionOrder.Compare tells apart.
 */
namespace Vendrix.Panels;

public enum CardSortType
{
    Level = 0,
    Quality = 1,
}
