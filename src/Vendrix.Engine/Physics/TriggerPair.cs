namespace Vendrix.Engine.Physics;

/// <summary>Two overlapping colliders, at least one a trigger; A has the lower serial. Ordered by key for a stable merge.</summary>
internal readonly struct TriggerPair
{
    public readonly ulong Key;
    public readonly Collider A;
    public readonly Collider B;
    public readonly int SerialA;
    public readonly int SerialB;

    public TriggerPair(Collider x, Collider y)
    {
        if (x.Serial > y.Serial) (x, y) = (y, x);
        A = x;
        B = y;
        SerialA = x.Serial;
        SerialB = y.Serial;
        Key = ((ulong)(uint)SerialA << 32) | (uint)SerialB;
    }

    public bool Involves(Collider c) => ReferenceEquals(A, c) || ReferenceEquals(B, c);
}
