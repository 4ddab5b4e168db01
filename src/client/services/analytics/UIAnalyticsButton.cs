namespace Velmora.Client;

/// <summary>Logs the clicks of the button on its node.</summary>
/// <param name="name">What analytics call the button; by default its node's name.</param>
sealed class UIAnalyticsButton(string? name = null) : Component
{
    protected override void OnWake() => Node.Get<Button>()!.Clicked += OnClick;

    void OnClick() =>
        AnalyticsController.LogEvent("click_button", ("name", name ?? Node.Name), ("where", UIController.screenName));
}
