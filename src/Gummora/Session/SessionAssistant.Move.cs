using Quorvel.Utils;

namespace Gummora.Session;

public partial class SessionAssistant
{
    /// <summary>A candidate or requested swap of two straight neighbours.</summary>
    public class Move
    {
        public int2 from = int2.Null;
        public int2 to = int2.Null;

        /// <summary>The better of the matches the swap would make; none for a mix.</summary>
        public Solution? solution;

        /// <summary>What the swap is worth to hints and to automatic play.</summary>
        public int potencial;

        /// <summary>A move of its own, with a solution of its own: what outlives the search that found it.</summary>
        public Move Copy() => new() { from = from, to = to, solution = solution?.Copy(), potencial = potencial };
    }
}
