using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Playroom.Desktop;

/// <summary>Gets a stage's picture into the window's back buffer.</summary>
interface IWindowSurface : IDisposable
{
    /// <summary>False when this way of drawing does not work here.</summary>
    bool Draw(Stage stage, SKSizeI size);

    /// <summary>Lets go of what was kept to draw the last scene faster; <paramref name="wholly"/>, of its shaders too.</summary>
    void Forget(bool wholly) { }
}

/// <summary>Skia draws straight into the window, on its GL context.</summary>
sealed class GpuSurface(GRGlInterface gl, GRContext context) : IWindowSurface
{
    const int StencilBits = 8;
    const long MostCachedBytes = 64 << 20;

    /// <summary>What has not been drawn for this long leaves Skia's cache, which would keep it until it is full.</summary>
    const int UnusedMilliseconds = 2500;

    GRContext? context = context;
    GRBackendRenderTarget? target;
    SKSurface? surface;
    long nextPurge;

    /// <summary>Null when Skia cannot use the context.</summary>
    public static GpuSurface? Create()
    {
        // X11 answers any name with an address, and Skia would call the EGL ones.
        var gl = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl") ? 0 : Sdl.GL_GetProcAddress(name));
        if (gl != null && Open(gl) is { } context)
            return new(gl, context);
        gl?.Dispose();
        return null;
    }

    static GRContext? Open(GRGlInterface gl)
    {
        var context = GRContext.CreateGl(gl);
        context?.SetResourceCacheLimit(MostCachedBytes);
        return context;
    }

    public bool Draw(Stage stage, SKSizeI size)
    {
        context ??= Open(gl);
        if (context == null)
            return false;
        // MonoGame changes GL state behind Skia's back.
        context.ResetContext();
        if (target?.Size != size)
        {
            surface?.Dispose();
            target?.Dispose();
            var window = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            target = new(size.Width, size.Height, 0, StencilBits, window);
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        if (surface == null)
            return false;
        stage.Draw(surface.Canvas);
        context.Flush();
        if (Environment.TickCount64 >= nextPurge)
        {
            nextPurge = Environment.TickCount64 + 1000;
            context.PurgeUnusedResources(UnusedMilliseconds);
        }
        return true;
    }

    /// <summary>
    /// Skia keeps up to 256 of the shader programs it has compiled, which no purge lets go of, and under a software GL each
    /// holds its machine code in the process: a new Skia context on the same GL context starts the next scene without them.
    /// </summary>
    public void Forget(bool wholly)
    {
        if (wholly)
            Release();
        else
            context?.PurgeUnlockedResources(scratchResourcesOnly: false);
    }

    public void Dispose()
    {
        Release();
        gl.Dispose();
    }

    void Release()
    {
        surface?.Dispose();
        surface = null;
        target?.Dispose();
        target = null;
        // Disposing alone would abandon the GL objects without deleting them.
        context?.AbandonContext(releaseResources: true);
        context?.Dispose();
        context = null;
    }
}

/// <summary>Skia draws into memory, and MonoGame shows that as a texture.</summary>
sealed class CpuSurface(GraphicsDevice graphics) : IWindowSurface
{
    readonly SpriteBatch batch = new(graphics);
    byte[] pixels = [];
    SKSurface? surface;
    Texture2D? texture;

    public unsafe bool Draw(Stage stage, SKSizeI size)
    {
        if (surface == null || texture?.Width != size.Width || texture.Height != size.Height)
        {
            surface?.Dispose();
            texture?.Dispose();
            var layout = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888);
            if (pixels.Length < layout.BytesSize)
                pixels = GC.AllocateUninitializedArray<byte>(layout.BytesSize, pinned: true);
            fixed (byte* first = pixels)
                surface = SKSurface.Create(layout, (nint)first);
            texture = new(graphics, size.Width, size.Height);
        }
        stage.Draw(surface.Canvas);
        texture.SetData(pixels, 0, size.Width * size.Height * 4);
        batch.Begin(blendState: BlendState.Opaque, samplerState: SamplerState.PointClamp);
        batch.Draw(texture, graphics.Viewport.Bounds, Microsoft.Xna.Framework.Color.White);
        batch.End();
        return true;
    }

    public void Dispose()
    {
        surface?.Dispose();
        texture?.Dispose();
        batch.Dispose();
    }
}
