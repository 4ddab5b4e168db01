namespace Velmora.Client;

/// <summary>The toast that shows the piggy bank filling.</summary>
sealed partial class UINotificationPiggyBank : Component
{
    public void Prepare(int prevProgress) { }

    public void Show() { }
}
