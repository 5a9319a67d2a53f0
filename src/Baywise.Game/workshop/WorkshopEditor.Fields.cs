/*
 * Turns button presses and typed keys into changes of the draft or of the editor's own state.
 * Edits to the level go through Draft, which keeps the undo history, while the tool, category,
 * copy source and typing belong to the editor or session and raise ViewVersion so the plan
 * redraws. NewMap and CopyLevel begin a new session instead and clear the selection, whose index
 * belonged to the level before. The list of sources is read once and kept until ForgetSources
 * drops it.
 */
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Level.Data;
using Baywise.Game.Progress;

namespace Baywise.Game.Workshop;

/// <summary>The editor's buttons: the palette, the level's fields, the selection's turn, size and deletion, and the history.</summary>
public sealed partial class WorkshopEditor
{
    public const int MaxNameLength = 40;

    /// <summary>Whether typed keys go to the level's name (after Rename, until Enter or Rename again).</summary>
    public bool Typing { get; private set; }

    /// <summary>Which of <see cref="Sources"/> New from would start from.</summary>
    public int CopyIndex { get; private set; }

    /// <summary>
    /// An index outside the tool list is ignored.
    /// </summary>
    public void PickTool(int index)
    {
        if (index < 0 || index >= WorkshopTools.All.Count)
            return;
        ToolIndex = index;
        // Only the select tool keeps the selection.
        if (Tool.Use != WorkshopToolUse.Select)
            Select(null);
        ViewVersion++;
    }

    /// <summary>
    /// An empty history returns false, and then nothing is said.
    /// </summary>
    public void Undo() { if (Draft.Undo()) Say("Undone"); }

    public void Redo() { if (Draft.Redo()) Say("Redone"); }

    public void RotateLeft() => Turn(-1);

    public void RotateRight() => Turn(1);

    public void DeleteSelected()
    {
        // The start, the bay and an empty selection fall to the default, so a level cannot lose
        // its start or bay here.
        switch (Selected)
        {
            case { Kind: DraftItemKind.Prop, Index: var i }: Draft.DeleteProp(i); break;
            case { Kind: DraftItemKind.RoutePoint, Index: var i }: Draft.DeleteRoutePoint(i); break;
            default: return;
        }
        // After the removal the same index would name the item that moved into its place, or none.
        Select(null);
    }

    public void Longer() => Stretch(0.5f);

    public void Shorter() => Stretch(-0.5f);

    public void NextVariant() => Vary(1);

    public void PreviousVariant() => Vary(-1);

    /// <summary>A selected route point is driven backwards, or forwards again.</summary>
    public void FlipReverse()
    {
        if (Selected is { Kind: DraftItemKind.RoutePoint, Index: var i })
            Draft.FlipRouteReverse(i);
    }

    public void NextMode() => SetMode(1);

    public void PreviousMode() => SetMode(-1);

    public void NextTheme() => Step(LevelFile.Themes, Draft.Level.Theme, 1, Draft.SetTheme);

    public void PreviousTheme() => Step(LevelFile.Themes, Draft.Level.Theme, -1, Draft.SetTheme);

    /// <summary>
    /// Goes straight to Apply, which adds no undo step when the word comes out the same.
    /// </summary>
    public void NextFacing() => Step(BayFacings.Words, Draft.Level.Facing, 1, w => Draft.Apply(Draft.Level with { Facing = w }));

    public void PreviousFacing() => Step(BayFacings.Words, Draft.Level.Facing, -1, w => Draft.Apply(Draft.Level with { Facing = w }));

    /// <summary>
    /// With FewerHits this keeps the allowance between 0 and 99.
    /// </summary>
    public void MoreHits() => Draft.SetAllowance(Math.Min(99, Draft.Level.AllowedHits + 1));

    public void FewerHits() => Draft.SetAllowance(Math.Max(0, Draft.Level.AllowedHits - 1));

    /// <summary>
    /// A step that would pass the limit lands on it, here and in ShorterPar.
    /// </summary>
    public void LongerPar() => Draft.SetParTime(Math.Min(LevelFile.MaxPar, Draft.Level.ParTime + 5));

    public void ShorterPar() => Draft.SetParTime(Math.Max(LevelFile.MinPar, Draft.Level.ParTime - 5));

    public void WiderBay() => Draft.SizeBay(Tenth(Draft.Level.Finish.Width + 0.1f), Draft.Level.Finish.Length);

    /// <summary>
    /// The bay goes no narrower than 1 m; ShorterBay holds the length to the same floor.
    /// </summary>
    public void NarrowerBay() => Draft.SizeBay(Tenth(Math.Max(1, Draft.Level.Finish.Width - 0.1f)), Draft.Level.Finish.Length);

    public void LongerBay() => Draft.SizeBay(Draft.Level.Finish.Width, Tenth(Draft.Level.Finish.Length + 0.1f));

    public void ShorterBay() => Draft.SizeBay(Draft.Level.Finish.Width, Tenth(Math.Max(1, Draft.Level.Finish.Length - 0.1f)));

    /// <summary>
    /// The four ground buttons move by 5 m within 10 to 400 m, so 398 goes to 400 and not 403.
    /// </summary>
    public void WiderGround() => Draft.SetGround(Math.Min(400, Draft.Level.Width + 5), Draft.Level.Depth);

    public void NarrowerGround() => Draft.SetGround(Math.Max(10, Draft.Level.Width - 5), Draft.Level.Depth);

    public void DeeperGround() => Draft.SetGround(Draft.Level.Width, Math.Min(400, Draft.Level.Depth + 5));

    public void ShallowerGround() => Draft.SetGround(Draft.Level.Width, Math.Max(10, Draft.Level.Depth - 5));

    /// <summary>Starts or ends typing the level's name.</summary>
    public void Rename()
    {
        Typing = !Typing;
        ViewVersion++;
    }

    /// <summary>Starts again on the empty map of the category, as a new history.</summary>
    public void NewMap()
    {
        WorkshopSession.Begin(DraftStarts.Empty(Mode), Mode);
        Select(null);
        Say("A new empty map");
    }

    /// <summary>
    /// Wraps from the last source to the first.
    /// </summary>
    public void NextCopy() { CopyIndex = (CopyIndex + 1) % Sources().Count; ViewVersion++; }

    /// <summary>
    /// Adding one less than the count steps back without going below zero: with 12 sources, 0
    /// becomes 11.
    /// </summary>
    public void PreviousCopy() { CopyIndex = (CopyIndex + Sources().Count - 1) % Sources().Count; ViewVersion++; }

    /// <summary>
    /// Starts again from the source on show: a copy of one of the category's shipped levels, or one of the player's
    /// own, opened to be changed and saved in its place.
    /// </summary>
    public void CopyLevel()
    {
        var sources = Sources();
        // The list may have been read again since the index was set, so the index is held inside
        // it.
        var source = sources[Math.Clamp(CopyIndex, 0, sources.Count - 1)];
        if (source.Mine is { } mine)
        {
            // Passing the id ties the session to the player's own level. Its Level is not null,
            // because ListSources leaves out those without one.
            WorkshopSession.Begin(mine.Level!, Mode, mine.Id);
            Select(null);
            Say($"Your level {mine.Name} is open");
            return;
        }
        // Asked before the level is loaded or a session begun, so an unreadable file leaves the
        // current draft open.
        var fault = LevelLibrary.Fault(Mode, source.Shipped);
        if (fault != null)
        {
            Say("That level's file cannot be read: " + fault, 8f);
            return;
        }
        WorkshopSession.Begin(DraftStarts.Copy(LevelLibrary.Level(Mode, source.Shipped)), Mode);
        Select(null);
        // Shipped levels count from zero, so index 0 is announced as level 1.
        Say($"A copy of level {source.Shipped + 1}");
    }

    /// <summary>What the workshop can start from in this category: its ten levels, then the player's sound levels.</summary>
    public IReadOnlyList<(int Shipped, PlayerLevel? Mine)> Sources() => _sources ??= ListSources();

    /// <summary>
    /// Null means not read yet, or forgotten.
    /// </summary>
    IReadOnlyList<(int Shipped, PlayerLevel? Mine)>? _sources;

    /// <summary>Reads the shelf again when next asked (the category changed, or a level was saved).</summary>
    void ForgetSources() => _sources = null;

    /// <summary>
    /// Shipped levels carry their index and no player level; the player's own carry -1 and the
    /// level. CopyLevel tells them apart by Mine.
    /// </summary>
    List<(int Shipped, PlayerLevel? Mine)> ListSources()
    {
        var sources = Enumerable.Range(0, LevelLibrary.LevelsPerMode).Select(i => (i, (PlayerLevel?)null)).ToList();
        // Listing the shelf can fail on file access; the failure is logged and the shipped levels
        // are still offered.
        try
        {
            if (Shelf is { } shelf)
                sources.AddRange(shelf.List(Mode).Where(l => l.Level != null).Select(l => (-1, (PlayerLevel?)l)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info("the workshop could not list the player's levels: " + e.Message);
        }
        return sources;
    }

    /// <summary>
    /// Works on a copy of the name and applies it once after all the keys, so several keys in one
    /// call make one change.
    /// </summary>
    void TakeTyping()
    {
        string name = Draft.Level.Name;
        foreach (var key in Input.Typed)
        {
            // Both keys keep the name typed so far. The key is consumed, and any keys after it in
            // the same batch are dropped.
            if (key == Key.Enter || key == Key.Escape) { Input.Consume(key); Typing = false; break; }
            if (key == Key.Backspace) { name = name.Length > 0 ? name[..^1] : name; continue; }
            // Comes after the backspace case, so a name at full length can still be shortened.
            if (name.Length >= MaxNameLength) continue;
            // The state that means free placement on the map serves as shift while typing.
            bool shift = Free;
            if (key is >= Key.A and <= Key.Z)
            {
                char c = (char)('a' + (key - Key.A));
                // The first letter and any letter after a space become capitals without shift:
                // typing "my bay" gives "My Bay".
                name += shift || name.Length == 0 || name[^1] == ' ' ? char.ToUpperInvariant(c) : c;
            }
            else if (key is >= Key.D0 and <= Key.D9) name += (char)('0' + (key - Key.D0));
            else if (key == Key.Space) name += ' ';
        }
        if (name != Draft.Level.Name)
        {
            // Opened at the first change and left open between calls, so Undo takes back the whole
            // typed name at once. Beginning again while it is open does nothing.
            Draft.BeginGesture();
            Draft.SetName(name);
        }
        ViewVersion++;
        // Closes the gesture when Enter or Escape ended the typing, so the next edit is an undo
        // step of its own.
        if (!Typing)
            Draft.EndGesture();
    }

    void SetMode(int by)
    {
        int count = VehicleModes.Count;
        // The remainder keeps its sign in C#, so the count is added and the remainder taken again:
        // with 4 modes, 0 and -1 give -1, then 3.
        WorkshopSession.Mode = ((Mode + by) % count + count) % count;
        // The other category has its own list, so the old position and the cached sources no
        // longer apply.
        CopyIndex = 0;
        ForgetSources();
        ViewVersion++;
    }

    void Stretch(float by)
    {
        if (Selected is { Kind: DraftItemKind.Prop, Index: var i } && PropKinds.IsSized(Draft.Level.Props[i].Kind))
        {
            var prop = Draft.Level.Props[i];
            // A length of zero means the prop has none of its own and takes its footprint's: with
            // a footprint of 3 m, the first Longer stores 3.5.
            float length = prop.Length > 0 ? prop.Length : PropFootprints.For(prop).Length;
            Draft.ResizeProp(i, Math.Clamp(length + by, 0.5f, LevelFile.MaxPropSize));
        }
    }

    void Vary(int by)
    {
        // Stops at the first and last variant, unlike the themes and facings, which wrap round.
        if (Selected is { Kind: DraftItemKind.Prop, Index: var i })
            Draft.SetPropVariant(i, Math.Clamp(Draft.Level.Props[i].Variant + by, 0, LevelFile.MaxVariant));
    }

    static void Step(string[] words, string current, int by, Action<string> set)
    {
        // A word not in the list leads to the first one in either direction. A known one wraps:
        // from the first of three, a step of -1 gives the third.
        int at = Array.IndexOf(words, current);
        set(words[((at < 0 ? 0 : at + by) % words.Length + words.Length) % words.Length]);
    }

    /// <summary>
    /// Adding 0.1 again and again gathers float error; rounding keeps bay sizes on whole tenths.
    /// </summary>
    static float Tenth(float value) => MathF.Round(value, 1);
}
