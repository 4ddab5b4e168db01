namespace Velmora.Client;

/// <summary>Stands the icons of a base's effects in the margin beside its half, from the base towards the middle.</summary>
/// <param name="isLow">It serves the base at the bottom of the screen.</param>
sealed class BaseEffectIconsAligner(bool isLow)
{
    const int MostIcons = 4;

    /// <summary>The scale of three or four icons; one or two keep their size, which is about one cell.</summary>
    const float CrowdedScale = 0.85f;

    const float MarginX = -1.18f;
    const float Step = 1.1f;

    readonly List<Node> effects = [];

    /// <summary>Where the icon nearest to the base stands.</summary>
    public Vector3 FirstPlace => new(MarginX, BoardGeometry.HalfCenter(isLow).Y - 2 * Inwards, 0);

    float Inwards => isLow ? 1 : -1;

    public void RegisterEffect(Node icon)
    {
        if (!effects.Contains(icon))
            effects.Add(icon);
        UpdatePositions();
    }

    public void UnregisterEffect(Node icon)
    {
        effects.Remove(icon);
        UpdatePositions();
    }

    void UpdatePositions()
    {
        if (effects.Count > MostIcons)
            return;
        float scale = effects.Count > 2 ? CrowdedScale : 1;

        foreach (var (index, icon) in effects.Index())
            icon.Scaled(scale).WorldPosition = new(
                MarginX,
                FirstPlace.Y + Inwards * index * Step * scale,
                icon.WorldPosition.Z
            );
    }
}
