/*
 * Times the engine's work per frame on a headless host. Measure fills the stage with actors, steps
 * it unmeasured to warm up, then has FrameTimes time as many frames again while the pointer moves.
 * Each actor brings a looping clip and a routine that moves its node every frame, so the tree is
 * never at rest.
 */
namespace Velmora.Tools;

/// <summary>A frame of 5,000 nodes with 200 running clips and 200 routines, without drawing.</summary>
sealed class LogicBenchmark : IBenchmark
{
    const int Actors = 200;
    const int NodesEach = 25;
    const int Frames = 5000;

    public string[] Figures => ["frame.logic", "frame.logic.garbage"];

    public IEnumerable<Figure> Measure()
    {
        using HeadlessHost host = new();
        // The query is lazy and would build new actors each time it is read, so it is read just
        // once, below.
        var actors = Enumerable.Range(0, Actors).Select(_ => new Actor().Node);
        host.Stage.Root.Add(new Canvas().Holding([.. actors]));
        host.Step(Frames);

        FrameTimes frames = new(Frames);
        frames.Measure(
            () =>
            {
                // A moving pointer has the whole tree searched for what it is over.
                host.Stage.Input.Move(new(Clock.Frame % 1000));
                host.Step();
            },
            Frames
        );
        return [Figure.Time(Figures[0], frames.Median), Figure.Memory(Figures[1], frames.Garbage)];
    }

    sealed class Actor : Component
    {
        static readonly Clip Pulse = Clip.Named("Pulse")
            .Scale(1, 1.2f, 0.5f)
            .Turn(0, 30, 0.5f)
            .Fade(1, 0.5f, 0.5f)
            .Loop();

        /// <summary>
        /// A root and its 24 children make 25 nodes, and 200 actors make the 5,000.
        /// </summary>
        protected override Node Layout() =>
            new Node([.. Enumerable.Range(1, NodesEach - 1).Select(i => new Node().At(i, i).Blocking())]).With(
                ClipPlayer.Auto(Pulse)
            );

        protected override void OnStart() => Run(Wander());

        IEnumerator<Wait> Wander()
        {
            while (true)
            {
                Node.Offset = Chance.InCircle(500);
                yield return Wait.Frame;
            }
        }
    }
}
