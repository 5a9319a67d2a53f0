namespace Baywise.Vehicles;

/// <summary>Delivers contacts by the colliders' registration order, whatever order the broad phase found them in.</summary>
sealed class ContactEventOrder : IComparer<ContactEvent>
{
    public static readonly ContactEventOrder Instance = new();

    public int Compare(ContactEvent x, ContactEvent y)
    {
        int first = x.First.Id.CompareTo(y.First.Id);
        return first != 0 ? first : x.Second.Id.CompareTo(y.Second.Id);
    }
}
