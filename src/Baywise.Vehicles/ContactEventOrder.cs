namespace Baywise.Vehicles;

/// <summary>Delivers contacts by the colliders' registration order, whatever order the broad phase found them in.</summary>
sealed class ContactEventOrder : IComparer<ContactEvent>
{
    public static readonly ContactEventOrder Instance = new();

    /// <summary>Sorting a list with an IComparer wraps it in a new delegate each time; this one is made once.</summary>
    public static readonly Comparison<ContactEvent> Comparison = Instance.Compare;

    public int Compare(ContactEvent x, ContactEvent y)
    {
        int first = x.First.Id.CompareTo(y.First.Id);
        return first != 0 ? first : x.Second.Id.CompareTo(y.Second.Id);
    }
}
