namespace Baywise.Vehicles;

/// <summary>The control scheme chosen for touch devices, for the whole run.</summary>
public static class MobileControls
{
    static MobileControlType _type;

    public static MobileControlType Type
    {
        get => _type;
        set
        {
            if (_type == value)
                return;
            _type = value;
            TypeChanged?.Invoke(value);
        }
    }

    /// <summary>Raised when <see cref="Type"/> changes to another scheme.</summary>
    public static event Action<MobileControlType>? TypeChanged;
}
