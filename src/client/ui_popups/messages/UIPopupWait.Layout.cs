/*
 * Shows only a spinner, and passes a null onClose so that the frame has nothing to run for the
 * player.
 */
namespace Velmora.Client;

sealed partial class UIPopupWait
{
    protected override Node Layout() => Kit.Popup(Texts.Common.PleaseWait, onClose: null, Kit.Spinner());
}
