namespace Engine.Physics;

/// <summary>Orders pairs by key (a struct, so sorting does not box).</summary>
internal readonly struct ContactPairKeyOrder : IComparer<ContactPair>
{
    public int Compare(ContactPair x, ContactPair y) => x.key.CompareTo(y.key);
}
