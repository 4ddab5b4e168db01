using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// What a frame drew, one fingerprint and one rectangle of pixels for each call, so that the next frame can tell where it
/// differs. A frame that draws the same calls with the same arguments as the last has nothing new to show.
/// </summary>
sealed class FrameLog
{
    /// <summary>
    /// Beyond this many places, the two whose union adds the fewest pixels are joined, where little but idle motion
    /// changed. A software GL pays for each pixel drawn again far more than for each place, so the few things that move
    /// on a screen at rest (an island, the glows of a prize and a chest, a pulsing offer) keep places of their own rather
    /// than join into one as large as half of it.
    /// </summary>
    const int MostPlaces = 8;

    /// <summary>
    /// Where more than <see cref="CalmShare"/> of the picture changed beyond idle motion, as in a battle under way, the
    /// places are joined down to this many: each place played back again costs the calls of a busy board once more.
    /// </summary>
    const int MostPlacesInMotion = 3;

    /// <summary>What may change beyond idle motion, such as a countdown, while the places stay apart.</summary>
    const float CalmShare = 0.05f;

    /// <summary>Above this share of the picture, redrawing it whole costs no more than redrawing places of it.</summary>
    const float WholeShare = 0.5f;

    List<Entry> drawn = [];
    List<Entry> before = [];
    SKSizeI size;
    bool isStale = true;

    /// <summary>The places of the picture that the last <see cref="Finish"/> found changed, in pixels.</summary>
    public List<SKRectI> Damage { get; } = [];

    /// <summary>
    /// Everything that changed is drawn below a looping clip, and nothing else moves: only idle motion, such as
    /// breathing, which may be shown less often.
    /// </summary>
    public bool OnlyIdles { get; private set; }

    /// <summary>
    /// Little but idle motion changed in the last <see cref="Finish"/>, such as a countdown over breathing figures, and
    /// nothing appeared or went.
    /// </summary>
    public bool IsCalm { get; private set; }

    /// <summary>The last <see cref="Finish"/> found the picture changed nearly everywhere.</summary>
    public bool IsWhole => Damage is [var only] && only == new SKRectI(0, 0, size.Width, size.Height);

    /// <summary>The whole picture is to be drawn anew, as after a change of size or a lost picture.</summary>
    public void Forget() => isStale = true;

    public void Begin(SKSizeI pixels)
    {
        if (pixels != size)
            (size, isStale) = (pixels, true);
        drawn.Clear();
    }

    /// <param name="idles">It is drawn below a looping clip only; see <see cref="OnlyIdles"/>.</param>
    /// <param name="smooth">
    /// Its edges are smoothed, which Skia does a little differently where a clip cuts through them, so a place drawn
    /// again takes it whole or not at all.
    /// </param>
    public void Add(ulong fingerprint, SKRectI pixels, bool idles = false, bool smooth = false) =>
        drawn.Add(new(fingerprint, pixels, idles, smooth));

    /// <summary>
    /// Compares this frame's calls with those of the last frame that was kept, and fills <see cref="Damage"/>.
    /// </summary>
    public void Finish()
    {
        Damage.Clear();
        (OnlyIdles, IsCalm) = (false, false);
        if (isStale)
        {
            Damage.Add(new(0, 0, size.Width, size.Height));
            return;
        }

        var now = CollectionsMarshal.AsSpan(drawn);
        var then = CollectionsMarshal.AsSpan(before);
        // The pixels of the calls that changed beyond idle motion.
        long moved = 0;
        if (now.Length == then.Length)
        {
            OnlyIdles = true;
            for (int i = 0; i < now.Length; i++)
                if (now[i] != then[i])
                {
                    Mark(now[i].Pixels);
                    Mark(then[i].Pixels);
                    if (!(now[i].Idles && then[i].Idles))
                        (OnlyIdles, moved) = (false, moved + Area(now[i].Pixels) + Area(then[i].Pixels));
                }
        }
        else
        {
            moved = long.MaxValue;
            // Something appeared or went: all between what stayed the same at either end may have moved along.
            int first = 0;
            while (first < now.Length && first < then.Length && now[first] == then[first])
                first++;
            int last = 0;
            while (
                last < now.Length - first
                && last < then.Length - first
                && now[now.Length - 1 - last] == then[then.Length - 1 - last]
            )
                last++;
            foreach (var entry in now[first..^last])
                Mark(entry.Pixels);
            foreach (var entry in then[first..^last])
                Mark(entry.Pixels);
        }

        TakeSmoothWhole(now);
        IsCalm = moved <= CalmShare * size.Width * size.Height;
        if (!IsCalm)
            while (Damage.Count > MostPlacesInMotion)
                JoinNearest();
        long area = 0;
        foreach (var place in Damage)
            area += Area(place);
        if (area > WholeShare * size.Width * size.Height)
        {
            Damage.Clear();
            Damage.Add(new(0, 0, size.Width, size.Height));
        }
    }

    /// <summary>The frame was shown: the next is compared with it.</summary>
    public void Keep()
    {
        (before, drawn) = (drawn, before);
        isStale = false;
    }

    /// <summary>Grows the places until none cuts through a smoothed call of this frame.</summary>
    void TakeSmoothWhole(ReadOnlySpan<Entry> now)
    {
        for (bool grew = true; grew; )
        {
            grew = false;
            foreach (var entry in now)
            {
                if (!entry.Smooth)
                    continue;
                var pixels = entry.Pixels;
                pixels.Intersect(new(0, 0, size.Width, size.Height));
                if (pixels.IsEmpty)
                    continue;
                for (int i = 0; i < Damage.Count; i++)
                    if (Damage[i].IntersectsWith(pixels) && !Damage[i].Contains(pixels))
                    {
                        var taking = SKRectI.Union(Damage[i], pixels);
                        Damage.RemoveAt(i);
                        Mark(taking);
                        grew = true;
                        break;
                    }
            }
        }
    }

    void Mark(SKRectI place)
    {
        place.Intersect(new(0, 0, size.Width, size.Height));
        if (place.IsEmpty)
            return;
        for (int i = 0; i < Damage.Count; i++)
        {
            if (!Damage[i].IntersectsWith(place))
                continue;
            // Places that overlap only a little, as a floating island and a panel beside it, are drawn apart while
            // their union would take more pixels than the two together. Their overlap is drawn twice, and comes out
            // the same, as each frame starts from a cleared picture.
            var joined = SKRectI.Union(Damage[i], place);
            if (Area(joined) > Area(Damage[i]) + Area(place))
                continue;
            // The union may now touch others, which join it in turn.
            Damage.RemoveAt(i);
            Mark(joined);
            return;
        }
        Damage.Add(place);
        if (Damage.Count > MostPlaces)
            JoinNearest();
    }

    void JoinNearest()
    {
        (int a, int b, long growth) best = (0, 1, long.MaxValue);
        for (int i = 0; i < Damage.Count; i++)
        for (int j = i + 1; j < Damage.Count; j++)
        {
            var union = SKRectI.Union(Damage[i], Damage[j]);
            long growth = Area(union) - Area(Damage[i]) - Area(Damage[j]);
            if (growth < best.growth)
                best = (i, j, growth);
        }
        var joined = SKRectI.Union(Damage[best.a], Damage[best.b]);
        Damage.RemoveAt(best.b);
        Damage.RemoveAt(best.a);
        Mark(joined);
    }

    static long Area(SKRectI place) => (long)place.Width * place.Height;

    readonly record struct Entry(ulong Fingerprint, SKRectI Pixels, bool Idles, bool Smooth);
}
