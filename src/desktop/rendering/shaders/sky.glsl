// A gradient over the whole picture, behind everything else. It needs no vertex buffer.

#ifdef VERTEX

uniform vec4 horizon;
uniform vec4 zenith;

out vec3 shade;

void main()
{
    vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1);
    gl_Position = vec4(corner * 2.0 - 1.0, 1.0, 1.0);
    shade = mix(horizon.rgb, zenith.rgb, corner.y);
}

#else

in vec3 shade;

out vec4 result;

void main()
{
    result = vec4(shade, 1.0);
}

#endif
