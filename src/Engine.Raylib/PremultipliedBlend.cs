using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Blending for colours already multiplied by their alpha, which every canvas colour and texture is. Baked
/// pictures keep correct edges only in this form, and with it a picture copied onto the canvas blends exactly as
/// its shapes would have.
/// </summary>
internal static class PremultipliedBlend
{
    /// <summary>Starts blending into the current render target; shapes come in either winding.</summary>
    public static void Begin()
    {
        Rlgl.SetBlendFactorsSeparate(Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Rlgl.DisableBackfaceCulling();
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndBlendMode();
    }
}
