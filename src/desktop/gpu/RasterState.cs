using Silk.NET.OpenGL;

namespace Dravo.Desktop;

/// <summary>How triangles are culled, depth-tested and blended. It calls OpenGL only for what changes.</summary>
internal sealed class RasterState(GL gl)
{
    private Blend? _blend;
    private bool? _testsDepth;
    private bool? _isDoubleSided;
    private bool? _isMirrored;

    /// <summary>Only opaque triangles write depth, which also holds for clearing it.</summary>
    public void Set(Blend blend, bool testsDepth)
    {
        if (_blend != blend)
        {
            _blend = blend;
            gl.Switch(EnableCap.Blend, blend != Blend.Opaque);
            gl.DepthMask(blend == Blend.Opaque);
            gl.BlendFunc(BlendingFactor.One, blend == Blend.Additive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha);
        }

        if (_testsDepth != testsDepth)
        {
            _testsDepth = testsDepth;
            gl.Switch(EnableCap.DepthTest, testsDepth);
        }
    }

    /// <summary>Sets every part again at its next use, as after other code has drawn.</summary>
    public void Forget() => (_blend, _testsDepth, _isDoubleSided, _isMirrored) = (null, null, null, null);

    public void SetFaces(bool isDoubleSided, bool isMirrored)
    {
        if (_isDoubleSided != isDoubleSided)
        {
            _isDoubleSided = isDoubleSided;
            gl.Switch(EnableCap.CullFace, !isDoubleSided);
        }

        if (_isMirrored != isMirrored)
        {
            _isMirrored = isMirrored;
            gl.FrontFace(isMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        }
    }
}
