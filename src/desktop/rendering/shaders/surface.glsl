// Every surface, in the variants that ShaderFeatures names. Colours are sRGB and leave with premultiplied alpha.
// A software renderer pays for each pixel, so light is worked out at the vertices unless PER_PIXEL asks otherwise.

struct Lamp
{
    vec4 place;  // xyz: position; w: 1 / range squared
    vec4 color;
    vec4 cone;   // its dot product with (direction to the lamp, 1) goes from 0 at the cone's rim to 1 inside
};

// Mirrors ViewUniforms. The colours of lights are linear.
layout(std140) uniform View
{
    mat4 viewProjection;
    mat4 worldToShadow;
    vec4 eye;  // a position; with w = 0, the direction toward an orthographic camera
    vec4 toSun;
    vec4 sunLight;
    vec4 lightFromAbove;
    vec4 lightFromBelow;
    float shadowTexel;  // in world units
    float shadowSide;   // in texels
    int lampCount;
    Lamp lamps[8];
};

uniform vec4 glow;  // w: gloss

#ifdef VERTEX
#define SHARED out
#else
#define SHARED in
#endif

// Centroid: in a pixel that a sliver only grazes, a colour must not be extrapolated beyond the sliver.
centroid SHARED vec4 baseColor;
#if defined(PER_PIXEL)
SHARED vec3 worldPosition;
centroid SHARED vec3 worldNormal;
#elif defined(SHADOWED)
centroid SHARED vec3 sunlitColor;
#endif
#ifdef SHADOWED
SHARED vec3 shadowPlace;
#endif
#ifdef TEXTURED
SHARED vec2 texturePlace;
#endif

vec3 ambientOn(vec3 normal)
{
    return mix(lightFromBelow.rgb, lightFromAbove.rgb, normal.y * 0.5 + 0.5);
}

// Kinder than the cosine law to faces that the sun meets at a slant, so that walls look sunny too.
vec3 sunOn(vec3 normal)
{
    float cosine = max(dot(normal, toSun.xyz), 0.0);
    return sunLight.rgb * cosine * (1.25 - 0.25 * cosine);
}

// Some light comes back in the surface's own colour, which keeps the shade rich instead of grey.
// The square root takes linear light to sRGB closely enough.
vec3 illuminate(vec3 albedo, vec3 light)
{
    vec3 bounced = 0.25 * lightFromBelow.rgb * albedo * albedo;
    return albedo * sqrt(max(light + bounced, 0.0)) + glow.rgb;
}

#ifdef VERTEX

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;

uniform mat4 model;
uniform mat4 normalMatrix;
uniform vec4 tint;

void main()
{
    vec4 world = model * vec4(position, 1.0);
    gl_Position = viewProjection * world;
    baseColor = color * tint;
#ifdef TEXTURED
    texturePlace = uv;
#endif

#ifdef LIT
    vec3 facing = mat3(normalMatrix) * normal;
    facing *= inversesqrt(max(dot(facing, facing), 1e-30));
#ifdef DOUBLE_SIDED
    facing = faceforward(facing, world.xyz * eye.w - eye.xyz, facing);
#endif

#ifdef SHADOWED
    // Looking the shadow up from a little way off the surface keeps a face from shading itself.
    float slant = length(cross(facing, toSun.xyz));
    shadowPlace = (worldToShadow * vec4(world.xyz + facing * shadowTexel * (0.4 + 1.3 * slant), 1.0)).xyz;
#endif

#ifdef PER_PIXEL
    worldPosition = world.xyz;
    worldNormal = facing;
#else
    vec3 ambient = ambientOn(facing);
    vec3 sunlit = illuminate(baseColor.rgb, ambient + sunOn(facing));
#ifdef SHADOWED
    sunlitColor = sunlit;
    baseColor.rgb = illuminate(baseColor.rgb, ambient);
#else
    baseColor.rgb = sunlit;
#endif
#endif
#endif
}

#else

uniform sampler2D picture;
uniform sampler2DShadow shadowMap;
uniform float edge;

out vec4 result;

#ifdef SHADOWED
// A tent filter three texels wide, made of four bilinear comparisons.
float sunReach()
{
    vec2 place = shadowPlace.xy * shadowSide + 0.5;
    vec2 corner = floor(place);
    vec2 within = place - corner;
    vec2 lowWeight = 3.0 - 2.0 * within;
    vec2 highWeight = 1.0 + 2.0 * within;
    vec2 low = (corner - 1.5 + (2.0 - within) / lowWeight) / shadowSide;
    vec2 high = (corner + 0.5 + within / highWeight) / shadowSide;
    float reach = lowWeight.x * lowWeight.y * texture(shadowMap, vec3(low, shadowPlace.z))
        + highWeight.x * lowWeight.y * texture(shadowMap, vec3(high.x, low.y, shadowPlace.z))
        + lowWeight.x * highWeight.y * texture(shadowMap, vec3(low.x, high.y, shadowPlace.z))
        + highWeight.x * highWeight.y * texture(shadowMap, vec3(high, shadowPlace.z));

    // Shadows fade out toward the map's rim.
    vec2 offCenter = abs(shadowPlace.xy - 0.5);
    return min(reach / 16.0 + max(max(offCenter.x, offCenter.y) - 0.47, 0.0) / 0.03, 1.0);
}
#else
float sunReach()
{
    return 1.0;
}
#endif

#ifdef PER_PIXEL
vec3 lampsOn(vec3 normal)
{
    vec3 light = vec3(0.0);
    for (int i = 0; i < lampCount; i++)
    {
        vec3 offset = lamps[i].place.xyz - worldPosition;
        vec3 toLamp = offset * inversesqrt(max(dot(offset, offset), 1e-8));
        float nearness = max(1.0 - dot(offset, offset) * lamps[i].place.w, 0.0);
        float inCone = smoothstep(0.0, 1.0, dot(lamps[i].cone, vec4(toLamp, 1.0)));
        light += lamps[i].color.rgb * (nearness * nearness * inCone * max(dot(normal, toLamp), 0.0));
    }

    return light;
}

vec3 highlightOn(vec3 normal)
{
    vec3 halfway = normalize(normalize(eye.xyz - worldPosition * eye.w) + toSun.xyz);
    return sunOn(normal) * glow.w * pow(max(dot(normal, halfway), 0.0), 16.0 + 64.0 * glow.w);
}
#endif

void main()
{
    vec3 shade = baseColor.rgb;
#if defined(PER_PIXEL)
    vec3 normal = worldNormal * inversesqrt(max(dot(worldNormal, worldNormal), 1e-8));
    float reach = sunReach();
    shade = illuminate(shade, ambientOn(normal) + sunOn(normal) * reach + lampsOn(normal)) + highlightOn(normal) * reach;
#elif defined(SHADOWED)
    shade = mix(shade, sunlitColor, sunReach());
#endif

#ifdef BLENDED
    result = vec4(shade, 1.0) * clamp(baseColor.a, 0.0, 1.0);
#else
    result = vec4(shade, 1.0);
#endif

#if defined(DISTANCE_FIELD)
    float field = texture(picture, texturePlace).a;
    float perPixel = length(vec2(dFdx(field), dFdy(field)));
    result *= clamp((field - edge) / max(perPixel, 1e-4) + 0.5, 0.0, 1.0);
#elif defined(STRAIGHT_ALPHA)
    vec4 texel = texture(picture, texturePlace);
    result *= vec4(texel.rgb, 1.0) * clamp(texel.a, 0.0, 1.0);
#elif defined(TEXTURED)
    result *= texture(picture, texturePlace);
#endif
}

#endif
