using Baywise.Engine;

namespace Baywise.Game.Ui;

/// <summary>A marker a scene may put on an interface object; it does nothing by itself.</summary>
public sealed class UiDetection : Behaviour
{
}
