/*
 * Takes one account through the states of the challenges tab, changing it with Arrange while the
 * tab stays open. Each edit builds on the one before, so the order matters: arena 5 must come
 * before the challenge's wins and defeats.
 */
namespace Velmora.Tools;

/// <summary>The challenges: locked, on offer, under way and over.</summary>
sealed class ChallengesPage : IGalleryPage
{
    public void Show(Shoot shoot)
    {
        var game = shoot.Game;
        game.BootOnline();
        game.Press("tab_challenges");
        Picture("locked");
        game.Arrange(account => account.Arena(5));
        Picture("open");
        game.Press("challenge_Grand/btn_info");
        Picture("hint");
        game.Tap(Vector2.One);
        game.Arrange(account => account.Challenge(1, wins: 2, defeats: 1));
        Picture("started");
        game.Arrange(account => account.Challenge(1, wins: 5, defeats: 2));
        Picture("won");

        void Picture(string name)
        {
            game.Wait(1);
            shoot.Picture(name);
        }
    }
}
