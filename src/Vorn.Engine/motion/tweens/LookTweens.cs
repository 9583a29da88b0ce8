/*
 * Builds each tween from a getter, a setter, an end value and a duration, and ties it to its
 * component with On. Callers give only the end, since the getter supplies the value to start from.
 */
namespace Vorn.Engine;

/// <summary>Tweens of colours, fills, controls and lenses.</summary>
public static class LookTweens
{
    extension<T>(T thing) where T : Component, IColored
    {
        public Tween<Color> ColorTo(Color color, float duration) =>
            Tween.To(() => thing.Color, value => thing.Color = value, color, duration).On(thing);

        // Each step reads the colour afresh and replaces only its alpha, so a change of hue made
        // elsewhere during the fade is kept.
        public Tween<float> FadeTo(float alpha, float duration) =>
            Tween.To(() => thing.Color.A, value => thing.Color = thing.Color.WithAlpha(value), alpha, duration).On(thing);
    }

    public static Tween<float> FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, alpha, duration).On(group);

    public static Tween<float> FillTo(this Image image, float amount, float duration) =>
        Tween.To(() => image.FillAmount, value => image.FillAmount = value, amount, duration).On(image);

    public static Tween<float> ValueTo(this Slider slider, float end, float duration) =>
        Tween.To(() => slider.Value, value => slider.Value = value, end, duration).On(slider);

    public static Tween<float> FieldOfViewTo(this VirtualCamera camera, float degrees, float duration) =>
        Tween.To(() => camera.FieldOfView, value => camera.FieldOfView = value, degrees, duration).On(camera);
}
