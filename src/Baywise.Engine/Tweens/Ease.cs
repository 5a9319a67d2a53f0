namespace Baywise.Engine;

public enum Ease
{
    Linear,
    OutQuad,
    InOutQuad,
    OutBack,
}
