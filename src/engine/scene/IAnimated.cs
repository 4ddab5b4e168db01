namespace Velmora.Engine;

/// <summary>A component that moves by itself in the frame's animation phase, after updates and routines.</summary>
interface IAnimated
{
    void Animate(float elapsed);
}
