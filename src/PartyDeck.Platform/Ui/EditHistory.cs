namespace PartyDeck.Platform.Ui;

/// <summary>
/// A text box's undo and redo: the text, the caret and the selection as they were before each change. A run of
/// typing at once is one step, ended by anything else the box does (a move, a paste, a focus, an undo).
/// </summary>
internal sealed class EditHistory
{
    /// <summary>Steps of undo kept; older ones are dropped.</summary>
    public const int Depth = 100;

    private readonly List<EditState> undo = [];
    private readonly List<EditState> redo = [];
    private bool typing;

    /// <summary>Forgets every step, as a text set from outside does.</summary>
    public void Clear()
    {
        undo.Clear();
        redo.Clear();
        typing = false;
    }

    /// <summary>Ends a run of typing: the next typed character starts a step of its own.</summary>
    public void Break() => typing = false;

    /// <summary>Keeps the state before a change, unless the change types on in a run (typing) already kept; redo is gone.</summary>
    public void Record(EditState before, bool typing)
    {
        if (!(typing && this.typing))
        {
            undo.Add(before);
            if (undo.Count > Depth)
            {
                undo.RemoveAt(0);
            }
        }

        this.typing = typing;
        redo.Clear();
    }

    /// <summary>The state to go back to, with the current one kept for redo; false when there is none.</summary>
    public bool Undo(EditState current, out EditState back) => Step(undo, redo, current, out back);

    /// <summary>The state undone last, with the current one kept for undo; false when there is none.</summary>
    public bool Redo(EditState current, out EditState back) => Step(redo, undo, current, out back);

    private bool Step(List<EditState> from, List<EditState> to, EditState current, out EditState back)
    {
        if (from.Count == 0)
        {
            back = default;
            return false;
        }

        back = from[^1];
        from.RemoveAt(from.Count - 1);
        to.Add(current);
        typing = false;
        return true;
    }
}
