namespace Engine;

/// <summary>Two colliders in contact, the one of lower id first, so each pair has one key.</summary>
readonly struct ContactPair
{
    public readonly Collider A;
    public readonly Collider B;
    public readonly long Key;

    public ContactPair(Collider x, Collider y)
    {
        (A, B) = x.Id < y.Id ? (x, y) : (y, x);
        Key = ((long)A.Id << 32) | (uint)B.Id;
    }

    public bool Involves(Collider c) => ReferenceEquals(A, c) || ReferenceEquals(B, c);
}
