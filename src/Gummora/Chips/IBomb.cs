using Gummora.Board;

namespace Gummora.Chips;

/// <summary>The common base of every bomb kind; it tells bombs apart from the other kinds.</summary>
public abstract class IBomb : ChipKind
{
}
