/*
 * Shortens a failing step list by rerunning it with one chunk left out and keeping the shorter
 * list whenever it still fails. The given list must itself fail, which is not checked here, and
 * stillFails must answer the same way each time.
 */
namespace PartyDeck.Tests.Chaos;

/// <summary>Delta debugging: drops chunks of a failing step list while it still fails, to the shortest it finds.</summary>
public static class ChaosShrinker
{
    public static List<ChaosStep> Shrink(List<ChaosStep> failing, Func<List<ChaosStep>, bool> stillFails, int maxRuns = 300)
    {
        var current = failing;
        var chunks = 2;
        var runs = 0;
        while (current.Count >= 2 && runs < maxRuns)
        {
            // Ten steps in two chunks are cut by five; if neither half can go, four chunks give a
            // size of three, and so on down to one.
            var size = (int)Math.Ceiling(current.Count / (double)chunks);
            var reduced = false;
            for (var start = 0; start < current.Count && runs < maxRuns; start += size)
            {
                var candidate = new List<ChaosStep>(current.Count);
                candidate.AddRange(current.Take(start));
                candidate.AddRange(current.Skip(start + size));
                runs++;
                if (candidate.Count > 0 && stillFails(candidate))
                {
                    current = candidate;
                    chunks = Math.Max(chunks - 1, 2);
                    reduced = true;
                    break;
                }
            }

            if (!reduced)
            {
                // No single step could be dropped, so finer cuts do not exist.
                if (size == 1)
                {
                    break;
                }

                chunks = Math.Min(chunks * 2, current.Count);
            }
        }

        return current;
    }
}
