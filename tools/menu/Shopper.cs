using Velmora.Client;

namespace Velmora.Tools;

/// <summary>What a player does in the shop.</summary>
static class Shopper
{
    extension(Game game)
    {
        /// <summary>Goes to the shop, past any promotion that opened by itself.</summary>
        public void OpenShop()
        {
            if (UIPopup.Current is not null)
                game.Strike(Key.Escape);
            game.Press("tab_shop");
            game.WaitFor(() => !UIScreensContainer.Instance.scrScroller.inTransition);
        }

        /// <summary>Scrolls to something in the shop's list and clicks it.</summary>
        public void Pick(Target target) => game.Tap(game.ScrollTo(target));

        /// <summary>Presses the open popup's buy button.</summary>
        public void Confirm() => game.Press(UIPopup.Current!.Node.Below<PurchaseButton>().Single());
    }
}
