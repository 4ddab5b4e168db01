namespace Velmora.Server.Tests;

/// <summary>A new player's economy by itself, at noon. Whenever time passes it is stored and read back, as between requests.</summary>
public abstract class EstateTest
{
    protected EstateTest()
    {
        Meta.EnsureLoaded();
        Estate = NewEstate.Create(new(), new(ServerTest.Noon), seed: 1);
    }

    internal Estate Estate { get; set; }

    /// <summary>What a client would decode now.</summary>
    protected Inventory Shown
    {
        get
        {
            Estate.CatchUp();
            return new(Estate.ToInventory().GetBytes(InventoryApi.Served));
        }
    }

    protected Inventory After(double hours)
    {
        Estate.CatchUp();
        Estate = StoredJson.Read<Estate>(StoredJson.Write(Estate)).Open(Estate.Settings, Estate.Now.AddHours(hours));
        return Shown;
    }

    protected void Reach(int arena)
    {
        Estate.Standing.SetRating(Meta.ArenaLevel[arena].Rating);
        Estate.CatchUp();
    }

    /// <returns>The prize as the client would read it.</returns>
    internal WireReader Fight(FightResult result, FightPlayerStats? stats = null, int? challenge = null)
    {
        FightPlayer player = new() { Deck = Estate.Heroes.BattleDeck(), HP = 30 };
        Estate.Settle(new(result, player, stats ?? new(), challenge));
        return new(Estate.Standing.LastPrize.AsMemory(1));
    }
}
