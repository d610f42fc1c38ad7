namespace Vendrix.Framework;

/// <summary>How a timed-task item shows its model: the model's resource, its height, scale and vertical offset.</summary>
public sealed record TaskModelData(string Name, float Height, float Scale, float OffsetY);
