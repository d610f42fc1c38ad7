namespace Vendrix.Panels;

/// <summary>A deck candidate: the card id and its quality.</summary>
public readonly record struct CardEasyData(int ID, int Quality);
