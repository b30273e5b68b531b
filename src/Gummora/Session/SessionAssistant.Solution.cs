using Gummora.Board;

namespace Gummora.Session;

public partial class SessionAssistant
{
    /// <summary>One detected match: the cross of same-coloured chips through one cell.</summary>
    public class Solution
    {
        public int count;
        public int potential;

        /// <summary>The match's colour id.</summary>
        public int id;

        /// <summary>The cell's own chip first, then the runs right, left, up and down, nearest first.</summary>
        public List<Chip> chips = new();

        public int x;
        public int y;

        /// <summary>The vertical run through the cell has at least three chips.</summary>
        public bool v;

        /// <summary>The horizontal run through the cell has at least three chips.</summary>
        public bool h;

        /// <summary>Square mark; detection finds straight runs only, so it stays false.</summary>
        public bool q;

        /// <summary>Some chip of the match is not a bomb breaker: the match makes no special chip.</summary>
        public bool b;

        /// <summary>A solution of its own, with its own list of chips.</summary>
        public Solution Copy()
        {
            var copy = (Solution)MemberwiseClone();
            copy.chips = new List<Chip>(chips);
            return copy;
        }
    }
}
