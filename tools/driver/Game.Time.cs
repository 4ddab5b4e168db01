using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Velmora.Tools;

// Time is virtual, and stands still while a request is in flight.
public sealed partial class Game
{
    /// <summary>In virtual seconds.</summary>
    const double Patience = 15;

    /// <summary>In real time, and long, because a busy machine must not fail a sound journey.</summary>
    static readonly TimeSpan OutsideLimit = TimeSpan.FromSeconds(60);

    /// <summary>Before the client's clock moves on, with how far: for a server's clock to follow.</summary>
    public event Action<TimeSpan>? TimePassing;

    /// <summary>How many requests the test is holding back on purpose. Time runs on in spite of those.</summary>
    public Func<int> HeldRequests { get; set; } = () => 0;

    double FrameSeconds => 1.0 / Host.FrameRate;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            AwaitOutsideWork();
            TimePassing?.Invoke(TimeSpan.FromSeconds(FrameSeconds));
            Host.Step();
            JudgeLog();
        }
    }

    public void Wait(double seconds) => Step((int)Math.Round(seconds / FrameSeconds));

    /// <summary>Leaves the window minimised for a while: the cheap way to let hours pass.</summary>
    public void Minimise(TimeSpan time)
    {
        AwaitOutsideWork();
        TimePassing?.Invoke(time);
        Host.Minimise(time);
        Step();
    }

    /// <summary>Sets the computer's clock by hand, ahead or back; elapsed time, and the server's clock, go on as before.</summary>
    public void MoveWallClock(TimeSpan by)
    {
        AwaitOutsideWork();
        Host.MoveWallClock(by);
        Step();
    }

    /// <summary>
    /// The computer sleeps: its clock moves on, and so does the server's, while the game's elapsed time stands still.
    /// </summary>
    public void Sleep(TimeSpan time)
    {
        AwaitOutsideWork();
        TimePassing?.Invoke(time);
        Host.Sleep(time);
        Step();
    }

    public void WaitFor(
        Func<bool> condition,
        double seconds = Patience,
        [CallerArgumentExpression(nameof(condition))] string wording = ""
    ) => WaitWhile(() => condition() ? null : $"{wording} is not so", seconds);

    /// <summary>Waits until it can be seen.</summary>
    public Node WaitFor(Target target, double seconds = Patience) => WaitForAny(target, Sight.WhyUnseen, seconds)[0];

    public void WaitUntilGone(Target target, double seconds = Patience) =>
        WaitWhile(() => Sees(target) ? $"{target} is still there" : null, seconds);

    /// <summary>
    /// Waits for something that no request of this client brings about, such as another player's move. Its clock stands
    /// still meanwhile, but for one frame whenever something has arrived.
    /// </summary>
    public void WaitForOthers(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string wording = "")
    {
        long start = Stopwatch.GetTimestamp();
        while (!condition())
        {
            if (Stopwatch.GetElapsedTime(start) > OutsideLimit)
                throw new JourneyException($"After {OutsideLimit.TotalSeconds} s of real time, {wording} is not so.");
            if (Host.Stage.HasPosts)
                Step();
            else
                IdleFrame();
        }
    }

    void IdleFrame()
    {
        Thread.Sleep(1);
        Host.Stage.RunFrame(0);
        JudgeLog();
    }

    void WaitWhile(Func<string?> obstacle, double seconds)
    {
        for (double waited = 0; obstacle() is { } reason; waited += FrameSeconds)
        {
            if (waited >= seconds)
                throw new JourneyException($"After {seconds} s, {reason}.");
            Step();
        }
    }

    void AwaitOutsideWork()
    {
        if (
            Host.Stage.OutsideWork > 0
            && !SpinWait.SpinUntil(() => Host.Stage.OutsideWork <= HeldRequests(), OutsideLimit)
        )
            throw new JourneyException($"A request is still in flight after {OutsideLimit.TotalSeconds} s.");
    }
}
