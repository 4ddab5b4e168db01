namespace Velmora.Tools;

/// <summary>The collection of a player who has found every hero, from top to bottom.</summary>
sealed class CollectionFullPage : IGalleryPage
{
    public void Show(Shoot shoot)
    {
        var game = shoot.Game;
        game.BootOnline(Collector.OwnEveryHero);
        game.Press("tab_heroes");
        game.Wait(1);
        shoot.Picture("top");
        game.Wheel("columns", -99);
        shoot.Picture("bottom");
    }
}
