namespace Velmora;

/// <summary>A gem price rate: every started block of <see cref="Target"/> units costs <see cref="Gems"/>.</summary>
public sealed class GemsConvert
{
    public int Target { get; private set; }
    public int Gems { get; private set; }

    public void Rates(int target, int gems) => (Target, Gems) = (target, gems);

    public int Cost(int quantity) => quantity <= 0 ? 0 : Gems * ((quantity - 1) / Target + 1);
}
