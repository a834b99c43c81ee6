using Silk.NET.OpenGL;

namespace Dravo.Desktop;

/// <summary>
/// The depths that the sun sees. Still casters are drawn once into a second map, from which each frame wipes out the places
/// where moving ones were before it draws those anew.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    public const int Side = 1536;

    /// <summary>The texture unit on which shaders find the map. Everything else uses unit 0.</summary>
    public const int Unit = 1;

    private static readonly Int2 s_size = new(Side, Side);
    private static readonly Bounds s_whole = Bounds.FromMinMax(Vector3.Zero, Vector3.One);
    private static readonly Matrix4x4 s_mapToClip = Matrix4x4.CreateScale(2) * Matrix4x4.CreateTranslation(-Vector3.One);

    private readonly GL _gl;
    private readonly GpuAssets _assets;
    private readonly RasterState _raster;
    private readonly ShaderProgram _program;
    private readonly int _modelToClip;
    private readonly DepthTexture _still;
    private readonly DepthTexture _live;
    private Bounds _region;
    private (Matrix4x4 WorldToMap, int Version) _stillContents;

    /// <summary>The part of the live map, from 0 to 1, that differs from the still one.</summary>
    private Bounds? _overdrawn;

    public ShadowMap(GL gl, GpuAssets assets, RasterState raster)
    {
        (_gl, _assets, _raster) = (gl, assets, raster);
        _program = ShaderProgram.Load(gl, "shadow.glsl");
        _modelToClip = _program.Locate("modelToClip");
        _still = new DepthTexture(gl, Side);
        _live = new DepthTexture(gl, Side);
        gl.ActiveTexture(TextureUnit.Texture0 + Unit);
        gl.BindTexture(TextureTarget.Texture2D, _live.Handle);
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    /// <summary>Takes a world position to its place in the map and its depth, each from 0 to 1.</summary>
    public Matrix4x4 WorldToMap { get; private set; }

    /// <summary>In world units.</summary>
    public float TexelSize => _region.Size.X / Side;

    /// <summary>Brings the map up to date for a view. Answers false when the view has no shadows to show.</summary>
    public bool Update(CameraView view, Light sun, ShadowCasters casters)
    {
        var worldToSun = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(sun.Transform.Rotation));
        if (ShadowRegion.Needed(view, casters, worldToSun) is not Bounds needed)
        {
            return false;
        }

        if (!ShadowRegion.Serves(_region, needed))
        {
            _region = ShadowRegion.Around(needed, Side);
        }

        WorldToMap = worldToSun * Matrix4x4.CreateTranslation(-_region.Min) * Matrix4x4.CreateScale(Vector3.One / _region.Size);
        SwitchDepthPass(on: true);
        DrawStill(casters);
        DrawMoving(casters);
        SwitchDepthPass(on: false);
        return true;
    }

    public void Dispose()
    {
        _still.Dispose();
        _live.Dispose();
        _program.Dispose();
    }

    private static Int2 TexelAt(Vector3 place, int margin) =>
        new((int)Maths.Clamp(place.X * Side + margin, 0, Side), (int)Maths.Clamp(place.Y * Side + margin, 0, Side));

    private void SwitchDepthPass(bool on)
    {
        // Clamped rather than clipped, casters between the sun and the region still throw their shadows.
        _gl.Switch(EnableCap.DepthClamp, on);
        _gl.Switch(EnableCap.PolygonOffsetFill, on);
        _gl.PolygonOffset(1f, 4f);
        _raster.Set(Blend.Opaque, testsDepth: true);
    }

    private void DrawStill(ShadowCasters casters)
    {
        if (_stillContents != (WorldToMap, casters.StillVersion))
        {
            _stillContents = (WorldToMap, casters.StillVersion);
            _gl.DrawInto(_still.Framebuffer, s_size);
            _gl.Clear(ClearBufferMask.DepthBufferBit);
            Draw(casters.Still);
            _overdrawn = s_whole;
        }
    }

    private void DrawMoving(ShadowCasters casters)
    {
        if (_overdrawn is Bounds stale)
        {
            (Int2 min, Int2 max) = (TexelAt(stale.Min, -1), TexelAt(stale.Max, 2));
            _gl.CopyPixels(_still.Framebuffer, _live.Framebuffer, min, max, ClearBufferMask.DepthBufferBit);
        }

        _gl.DrawInto(_live.Framebuffer, s_size);
        _overdrawn = Draw(casters.Moving);
    }

    /// <summary>Draws the casters that fall on the map, and answers the box round them.</summary>
    private Bounds? Draw(ReadOnlySpan<DrawItem> casters)
    {
        Matrix4x4 worldToClip = WorldToMap * s_mapToClip;
        Bounds? covered = null;
        _gl.UseProgram(_program.Handle);
        foreach (ref readonly DrawItem caster in casters)
        {
            Bounds place = caster.Bounds.TransformedBy(WorldToMap);
            if (place is { Max: { X: > 0, Y: > 0 }, Min: { X: < 1, Y: < 1, Z: < 1 } })
            {
                covered = covered?.Including(place) ?? place;
                _raster.SetFaces(caster.Surface.IsDoubleSided, isMirrored: caster.Matrix.GetDeterminant() < 0);
                _gl.Uniform(_modelToClip, caster.Matrix * worldToClip);
                _assets.CopyOf(caster.Mesh).Draw(caster.IndexStart, caster.IndexCount);
            }
        }

        return covered;
    }
}
