namespace Baywise.Game.Level.Data;

/// <summary>
/// One thing placed in a level. <see cref="Kind"/> names what it is (see <see cref="PropKinds"/>); length and
/// width, where a kind takes them, are in metres along and across its heading.
/// </summary>
public sealed record LevelProp(string Kind, float X, float Z, float Heading = 0f, float Length = 0f, float Width = 0f, int Variant = 0);
