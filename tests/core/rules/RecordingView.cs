using System.Reflection;

namespace Velmora.GameEngineM3.Tests;

/// <summary>One call that the rules made to a view.</summary>
sealed record ViewCall(string Name, object?[] Arguments);

/// <summary>A view that writes down every call, and fails on one that hands it nothing.</summary>
public class RecordingView : DispatchProxy
{
    readonly List<ViewCall> calls = [];

    public interface IEveryView : IGameView, IBoardView, IFightView, IAbilitiesView;

    internal static List<ViewCall> Attach(Gameplay game)
    {
        var view = Create<IEveryView, RecordingView>();
        game.gameView = view;
        return ((RecordingView)view).calls;
    }

    protected override object? Invoke(MethodInfo? method, object?[]? arguments)
    {
        if (method!.IsSpecialName)
            return this;
        Assert.DoesNotContain(null, arguments!);
        calls.Add(new(method.Name, arguments!));
        return null;
    }
}
