namespace Vorn.Desktop;

/// <summary>Shorthands for the driver's state.</summary>
internal static class GlExtensions
{
    public static void Switch(this GL gl, EnableCap feature, bool isOn)
    {
        if (isOn)
            gl.Enable(feature);
        else
            gl.Disable(feature);
    }

    /// <summary>Lifts every clip and mask, so that a clear or a copy reaches all of its target.</summary>
    public static void Unmask(this GL gl)
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.ColorMask(true, true, true, true);
        gl.DepthMask(true);
        gl.StencilMask(0xFF);
        gl.DepthRange(0.0, 1.0);
    }
}
