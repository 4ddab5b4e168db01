/*
 * Opens the sticker panel in a real fight, pictures it small and expanded, and then shows bubbles
 * on both sides. The fight must have reached the player's own turn before the panel is used.
 */
using Velmora.Client;

namespace Velmora.Tools;

/// <summary>A fight's sticker panel in both sizes, and the bubbles of both sides.</summary>
sealed class StickersPage : IGalleryPage
{
    public void Show(Shoot shoot)
    {
        var game = shoot.Game;
        game.BootOnline(account => account.Name("Rowan").Sticker(8).Sticker(11).Sticker(12).Sticker(13).Sticker(16));
        game.StartFight(new(IsBottom: true));
        game.WaitForOwnTurn();
        game.Press("btn_showStickers");
        Take("deck");
        game.Press("btn_expand");
        game.Press("btn_mute");
        Take("all");
        // Undoes the mute that was pressed for the picture, before any sticker is shown.
        game.Press("btn_unmute");

        game.Press("laugh");
        Say(isBottom: true, "texting_good-luck");
        Say(isBottom: false, "triumph");
        // Follows the other side's first sticker with no wait, so the picture shows how two in a
        // row are handled.
        Say(isBottom: false, "texting_hello");
        Take("bubbles");

        static void Say(bool isBottom, string alias) =>
            UIScreenIngame.Instance.ShowEmotion(isBottom, Meta.Emotions.ByAlias(alias));

        void Take(string name)
        {
            game.Wait(0.5);
            shoot.Picture(name);
        }
    }
}
