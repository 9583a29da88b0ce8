namespace Vorn.Engine;

/// <summary>Something drawn in a colour that tweens and clips can change.</summary>
public interface IColored
{
    Color Color { get; set; }
}
