/*
 * Takes one account through the life of its base, with a picture at each stage. Arrange sets the
 * levels and stocks, and Minimise lets hours go by for the deals and the mine. Every step builds
 * on the state left by those before it, so moving one changes the later pictures. The local Popup
 * opens, photographs and closes a popup, and leaves the base ready for the next press.
 */
namespace Velmora.Tools;

/// <summary>The base and its popups: new, at work, with everything ready, and at the top level.</summary>
sealed class BasePage : IGalleryPage
{
    public void Show(Shoot shoot)
    {
        var game = shoot.Game;
        game.BootOnline(account => account.Keys(0));
        game.Press("tab_base");
        Picture("fresh");

        game.Arrange(account => account.Base(3, 20).MineLevel(3).Gold(900).Gems(90).Colors(80).Keys(8).KeysDeal(5, 15));
        game.Press("deal_Slot1/btn_start");
        game.Wait(1);
        // The second deal starts only after these two hours, and 12 minutes more follow it, so the
        // two slots are caught at different stages.
        game.Minimise(TimeSpan.FromHours(2));
        game.Wait(1);
        game.Press("deal_Slot2/btn_start");
        game.Wait(1);
        game.Minimise(TimeSpan.FromMinutes(12));
        Picture("usual");
        Popup("btn_castle", "popup");
        // Popup has just closed the castle's popup with Escape, so it is opened again to reach the
        // level button inside.
        game.Press("btn_castle");
        Popup("UIPopupBase/btn_level", "level-up");
        Popup("btn_mine", "mine");
        Popup("btn_house", "house");
        Popup("deal_Slot1/btn_claim", "no-room");

        game.Arrange(account => account.Base(2).Gold(10).Colors(0).Keys(0));
        game.Press("deal_Slot1/btn_claim");
        game.Wait(1);
        game.Press("deal_Slot3/btn_start");
        Picture("short");
        Popup("btn_mine", "mine-restricted");

        // The tables' own counts serve as the top levels, so these pictures follow the tables when
        // levels are added.
        game.Arrange(account => account.Base(Meta.BaseLevel.Count).MineLevel(Meta.MineLevel.Count));
        game.Minimise(TimeSpan.FromHours(20));
        Picture("top");
        Popup("btn_castle", "popup-top");
        Popup("btn_mine", "mine-top");

        void Picture(string name)
        {
            game.Wait(1.2);
            shoot.Picture(name);
        }

        void Popup(string button, string name)
        {
            game.Press(button);
            Picture(name);
            game.Strike(Key.Escape);
        }
    }
}
