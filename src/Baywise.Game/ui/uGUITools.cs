using Baywise.Engine;

namespace Baywise.Game.Ui;

/// <summary>A marker a scene may put on an interface object; it does nothing by itself.</summary>
#pragma warning disable IDE1006 // the name is part of the scene content's vocabulary
public sealed class uGUITools : Behaviour
#pragma warning restore IDE1006
{
}
