namespace Velmora.Client;

/// <summary>The base of every ability's effect on screen.</summary>
abstract class AbilityFx : Component
{
    public virtual void InitTokenEffect(TokenEffects tokenEffects) { }

    public virtual void OnMatchedToken(TokenEffects tokenEffects) { }

    public virtual void OnRemovingAbilityFx(Node mark, TokenEffects tokenEffects) => ObjectsPool.Remove(mark);

    public virtual void OnTankDied(TankEffects tankEffects) { }

    public virtual void OnSpawned(TankEffects tankEffects) { }

    public virtual void HandleShotHitEffects(ShotDataWrapper shotDataView) { }

    public virtual Template<TankVisual>? GetCustomVisualPrefab(TokenEffects tokenEffects) => null;
}
