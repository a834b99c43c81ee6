// A 2D smoothed-particle liquid. Particles live in the quad's local plane; a spatial hash of cells one smoothing radius
// wide finds the neighbours. Records hold scalars only, so that they pack exactly as the host writes them.

struct Particle
{
    float px, py;
    float cr, cg, cb;
    float vx, vy;
    float fx, fy;
    float nr, ng, nb;
    float pressure;
    float density;
};

struct Pair
{
    uint key;
    uint value;
};

struct Line
{
    float x1, y1, z1;
    float x2, y2, z2;
};

layout(std430) buffer Particles { Particle particles[]; };

// For each hash bucket, the range [key, value) of the sorted pairs that fall into it.
layout(std430) buffer HashMap { Pair hashMap[]; };

// Bucket and particle index of every slot, ordered by bucket; free slots carry EmptyKey and sort last.
layout(std430) buffer Sorted { Pair sorted[]; };
layout(std430) buffer Walls { Line walls[]; };

// 0: particles whose state was not finite, reset to the middle; 1: particles that left the quad, brought back.
layout(std430) buffer Errors { int errors[]; };
layout(rgba8) uniform image2D ColorMap;

uniform float textureScale;
uniform float particleRadius;
uniform float c_pressureConstant;
uniform float c_fluidReferenceDensity;
uniform float c_viscosityConstant;
uniform float c_wallCollisionEnergyLoss;
uniform float c_safeWallRadius;
uniform float c_colorExchangeConstant;
uniform float c_drag;
uniform float c_metaballAlphaCutoff;
uniform int c_wallCount;
uniform float deltaTime;
uniform float time;
uniform int particleCount;
uniform int calculateCount;
uniform mat4 transformation;
uniform vec4 debugTranslate;
uniform vec4 gravity;
uniform int sortPass1;
uniform int sortPass2;

const uint EmptyKey = 0xFFFFFFFFu;
const float Pi = 3.14159265;
const int WallPasses = 3;

float SmoothingRadius()
{
    return 2.0 * particleRadius;
}

vec2 PositionOf(uint i)
{
    return vec2(particles[i].px, particles[i].py);
}

vec2 VelocityOf(uint i)
{
    return vec2(particles[i].vx, particles[i].vy);
}

vec3 ColorOf(uint i)
{
    return vec3(particles[i].cr, particles[i].cg, particles[i].cb);
}

bool IsFinite(vec2 v)
{
    return !any(isnan(v)) && !any(isinf(v));
}

// The fastest a particle may go: half a smoothing radius a step, so that no neighbour is ever skipped.
vec2 ClampSpeed(vec2 velocity)
{
    float most = 0.5 * SmoothingRadius() / max(deltaTime, 1e-4);
    float speed = length(velocity);
    return speed > most ? velocity * (most / speed) : velocity;
}

uint BucketOf(ivec2 cell)
{
    uint hash = (uint(cell.x) * 73856093u) ^ (uint(cell.y) * 19349663u);
    return hash % uint(2 * calculateCount);
}

// The distinct buckets of the 3 x 3 cells around a point: two cells may share one.
int BucketsAround(vec2 position, out uint buckets[9])
{
    ivec2 cell = ivec2(floor(position / SmoothingRadius()));
    int count = 0;
    for (int dy = -1; dy <= 1; dy++)
    {
        for (int dx = -1; dx <= 1; dx++)
        {
            uint bucket = BucketOf(cell + ivec2(dx, dy));
            bool isNew = true;
            for (int b = 0; b < count; b++)
            {
                isNew = isNew && buckets[b] != bucket;
            }

            if (isNew)
            {
                buckets[count++] = bucket;
            }
        }
    }

    return count;
}

float Poly6(float distanceSquared, float radius)
{
    float room = radius * radius - distanceSquared;
    return room > 0.0 ? 4.0 / (Pi * pow(radius, 8.0)) * room * room * room : 0.0;
}

float SpikyGradient(float distance, float radius)
{
    float room = radius - distance;
    return room > 0.0 ? -30.0 / (Pi * pow(radius, 5.0)) * room * room : 0.0;
}

float ViscosityLaplacian(float distance, float radius)
{
    float room = radius - distance;
    return room > 0.0 ? 40.0 / (Pi * pow(radius, 5.0)) * room : 0.0;
}

// Where the path from 'from' to 'to' crosses the wall, as a fraction of the path; -1 when it does not.
float Crossing(vec2 from, vec2 to, vec2 a, vec2 b)
{
    vec2 path = to - from;
    vec2 wall = b - a;
    float denominator = path.x * wall.y - path.y * wall.x;
    if (abs(denominator) < 1e-12)
    {
        return -1.0;
    }

    vec2 offset = a - from;
    float along = (offset.x * wall.y - offset.y * wall.x) / denominator;
    float onWall = (offset.x * path.y - offset.y * path.x) / denominator;
    return along >= 0.0 && along <= 1.0 && onWall >= 0.0 && onWall <= 1.0 ? along : -1.0;
}

// The wall's unit normal on the side where 'side' lies.
vec2 NormalToward(vec2 a, vec2 b, vec2 side, vec2 fallback)
{
    vec2 wall = b - a;
    vec2 normal = normalize(vec2(-wall.y, wall.x));
    float facing = dot(side - a, normal);
    if (abs(facing) < 1e-9)
    {
        facing = -dot(fallback, normal);
    }

    return facing >= 0.0 ? normal : -normal;
}

// Keeps a particle on the side of every wall on which it started the step, a safe distance away, bouncing it off.
void CollideWithWalls(vec2 from, inout vec2 to, inout vec2 velocity)
{
    float bounce = 1.0 - c_wallCollisionEnergyLoss;
    for (int pass = 0; pass < WallPasses; pass++)
    {
        bool isClear = true;
        for (int w = 0; w < c_wallCount; w++)
        {
            vec2 a = vec2(walls[w].x1, walls[w].y1);
            vec2 b = vec2(walls[w].x2, walls[w].y2);
            vec2 wall = b - a;
            float lengthSquared = dot(wall, wall);
            if (lengthSquared < 1e-12)
            {
                continue;
            }

            vec2 normal = NormalToward(a, b, from, to - from);
            float crossing = Crossing(from, to, a, b);
            vec2 nearest = a + wall * clamp(dot(to - a, wall) / lengthSquared, 0.0, 1.0);
            bool isTooClose = distance(to, nearest) < c_safeWallRadius && dot(to - nearest, normal) < c_safeWallRadius;
            if (crossing >= 0.0 || isTooClose)
            {
                vec2 onWall = crossing >= 0.0 ? mix(from, to, crossing) : nearest;
                to = onWall + normal * c_safeWallRadius * 1.5;
                float into = dot(velocity, normal);
                if (into < 0.0)
                {
                    velocity -= (1.0 + bounce) * into * normal;
                }

                isClear = false;
            }
        }

        if (isClear)
        {
            break;
        }
    }
}

void ClearMaps()
{
    ivec2 texel = ivec2(gl_GlobalInvocationID.xy);
    if (all(lessThan(texel, imageSize(ColorMap))))
    {
        imageStore(ColorMap, texel, vec4(0.0));
    }
}

void ClearBuffers()
{
    uint i = gl_GlobalInvocationID.x;
    if (i >= uint(calculateCount))
    {
        return;
    }

    hashMap[2u * i] = Pair(0u, 0u);
    hashMap[2u * i + 1u] = Pair(0u, 0u);
    if (i < 10u)
    {
        errors[i] = 0;
    }
}

void MoveParticles()
{
    uint i = gl_GlobalInvocationID.x;
    if (i >= uint(calculateCount))
    {
        return;
    }

    if (i >= uint(particleCount))
    {
        sorted[i] = Pair(EmptyKey, i);
        return;
    }

    vec2 from = PositionOf(i);
    vec2 acceleration = vec2(particles[i].fx, particles[i].fy) + gravity.xy;
    vec2 velocity = ClampSpeed((VelocityOf(i) + acceleration * deltaTime) * c_drag);
    vec2 to = from + velocity * deltaTime;
    CollideWithWalls(from, to, velocity);

    vec2 halfSize = vec2(imageSize(ColorMap)) * 0.5 * textureScale;
    if (!IsFinite(to) || !IsFinite(velocity))
    {
        atomicAdd(errors[0], 1);
        to = vec2(0.0);
        velocity = vec2(0.0);
    }
    else if (any(greaterThan(abs(to), halfSize)))
    {
        atomicAdd(errors[1], 1);
        to = vec2(0.0);
        velocity = vec2(0.0);
    }

    particles[i].px = to.x;
    particles[i].py = to.y;
    particles[i].vx = velocity.x;
    particles[i].vy = velocity.y;
    particles[i].cr = particles[i].nr;
    particles[i].cg = particles[i].ng;
    particles[i].cb = particles[i].nb;
    sorted[i] = Pair(BucketOf(ivec2(floor(to / SmoothingRadius()))), i);
}

// One compare-exchange step of the bitonic network: stage size 2 x sortPass1, distance sortPass2.
void BitonicSortMerge()
{
    uint i = gl_GlobalInvocationID.x;
    uint stage = uint(sortPass1);
    uint distance = uint(sortPass2);
    if (i >= uint(calculateCount) || i % (2u * distance) >= distance)
    {
        return;
    }

    uint other = i + distance;
    bool isAscending = (i / (2u * stage)) % 2u == 0u;
    Pair a = sorted[i];
    Pair b = sorted[other];
    if (a.key != b.key && (a.key > b.key) == isAscending)
    {
        sorted[i] = b;
        sorted[other] = a;
    }
}

void HashKeys()
{
    uint i = gl_GlobalInvocationID.x;
    uint last = uint(calculateCount) - 1u;
    if (i > last)
    {
        return;
    }

    uint key = sorted[i].key;
    if (key == EmptyKey)
    {
        return;
    }

    if (i == 0u || sorted[i - 1u].key != key)
    {
        hashMap[key].key = i;
    }

    if (i == last || sorted[i + 1u].key != key)
    {
        hashMap[key].value = i + 1u;
    }
}

void CalculateDensities()
{
    uint i = gl_GlobalInvocationID.x;
    if (i >= uint(particleCount))
    {
        return;
    }

    vec2 position = PositionOf(i);
    float radius = SmoothingRadius();
    float density = 0.0;
    uint buckets[9];
    int bucketCount = BucketsAround(position, buckets);
    for (int b = 0; b < bucketCount; b++)
    {
        Pair range = hashMap[buckets[b]];
        for (uint s = range.key; s < range.value; s++)
        {
            vec2 offset = position - PositionOf(sorted[s].value);
            density += Poly6(dot(offset, offset), radius);
        }
    }

    particles[i].density = density;
    particles[i].pressure = c_pressureConstant * max(density - c_fluidReferenceDensity, 0.0);
}

// What neighbour j adds to particle i: pressure and viscosity to the acceleration, and a share of its colour.
void Interact(uint i, uint j, vec2 position, vec2 velocity, vec3 color, float pressure, float radius,
    inout vec2 acceleration, inout vec3 colorChange)
{
    vec2 offset = position - PositionOf(j);
    float distanceSquared = dot(offset, offset);
    if (i == j || distanceSquared >= radius * radius)
    {
        return;
    }

    float distance = sqrt(distanceSquared);
    // Particles on one spot part along a direction that only their indices decide.
    vec2 away = distance > 1e-6 ? offset / distance : vec2(i < j ? 1.0 : -1.0, 0.0);
    float neighbourDensity = max(particles[j].density, 1e-3);
    float mean = (pressure + particles[j].pressure) / (2.0 * neighbourDensity);
    acceleration -= mean * SpikyGradient(distance, radius) * away;
    acceleration += c_viscosityConstant * (VelocityOf(j) - velocity) / neighbourDensity
        * ViscosityLaplacian(distance, radius);
    colorChange += (ColorOf(j) - color) * Poly6(distanceSquared, radius) / neighbourDensity;
}

void FinishForces(uint i, vec2 acceleration, vec3 color, vec3 colorChange)
{
    float density = max(particles[i].density, 1e-3);
    particles[i].fx = acceleration.x / density;
    particles[i].fy = acceleration.y / density;
    vec3 next = color + colorChange * c_colorExchangeConstant * deltaTime;
    particles[i].nr = next.r;
    particles[i].ng = next.g;
    particles[i].nb = next.b;
}

void CalculateForces()
{
    uint i = gl_GlobalInvocationID.x;
    if (i >= uint(particleCount))
    {
        return;
    }

    vec2 position = PositionOf(i);
    vec2 velocity = VelocityOf(i);
    vec3 color = ColorOf(i);
    float pressure = particles[i].pressure;
    float radius = SmoothingRadius();
    vec2 acceleration = vec2(0.0);
    vec3 colorChange = vec3(0.0);
    uint buckets[9];
    int bucketCount = BucketsAround(position, buckets);
    for (int b = 0; b < bucketCount; b++)
    {
        Pair range = hashMap[buckets[b]];
        for (uint s = range.key; s < range.value; s++)
        {
            Interact(i, sorted[s].value, position, velocity, color, pressure, radius, acceleration, colorChange);
        }
    }

    FinishForces(i, acceleration, color, colorChange);
}

// The same forces, summed over every pair of particles.
void CalculateForcesBasic()
{
    uint i = gl_GlobalInvocationID.x;
    if (i >= uint(particleCount))
    {
        return;
    }

    vec2 position = PositionOf(i);
    vec2 velocity = VelocityOf(i);
    vec3 color = ColorOf(i);
    float pressure = particles[i].pressure;
    float radius = SmoothingRadius();
    vec2 acceleration = vec2(0.0);
    vec3 colorChange = vec3(0.0);
    for (uint j = 0u; j < uint(particleCount); j++)
    {
        Interact(i, j, position, velocity, color, pressure, radius, acceleration, colorChange);
    }

    FinishForces(i, acceleration, color, colorChange);
}

// The quad's motion changed: every particle keeps its old motion in the world, which in the quad's frame is the
// displacement between the old and the new motion over one step.
void ApplyTransformatoinVelocity()
{
    uint i = gl_GlobalInvocationID.x;
    if (i >= uint(particleCount))
    {
        return;
    }

    vec2 position = PositionOf(i);
    vec2 moved = (transformation * vec4(position, 0.0, 1.0)).xy;
    vec2 velocity = ClampSpeed(VelocityOf(i) + (moved - position) / max(deltaTime, 1e-4));
    particles[i].vx = velocity.x;
    particles[i].vy = velocity.y;
}

// Metaballs: each particle adds a soft disc of one smoothing radius; where they sum past the cut-off, there is liquid.
// The map is written with its colour premultiplied by its alpha.
void DrawParticles()
{
    ivec2 texel = ivec2(gl_GlobalInvocationID.xy);
    ivec2 size = imageSize(ColorMap);
    if (any(greaterThanEqual(texel, size)))
    {
        return;
    }

    vec2 position = (vec2(texel) + 0.5 - vec2(size) * 0.5) * textureScale;
    float radiusSquared = SmoothingRadius() * SmoothingRadius();
    float weight = 0.0;
    vec3 color = vec3(0.0);
    uint buckets[9];
    int bucketCount = BucketsAround(position, buckets);
    for (int b = 0; b < bucketCount; b++)
    {
        Pair range = hashMap[buckets[b]];
        for (uint s = range.key; s < range.value; s++)
        {
            uint j = sorted[s].value;
            vec2 offset = position - PositionOf(j);
            float room = 1.0 - dot(offset, offset) / radiusSquared;
            if (room > 0.0)
            {
                float share = room * room * room;
                weight += share;
                color += clamp(ColorOf(j), 0.0, 1.0) * share;
            }
        }
    }

    if (weight <= 0.0)
    {
        return;
    }

    float alpha = smoothstep(0.7 * c_metaballAlphaCutoff, c_metaballAlphaCutoff, weight);
    float depth = clamp((weight - c_metaballAlphaCutoff) / (2.0 * c_metaballAlphaCutoff), 0.0, 1.0);
    vec3 shade = color / weight * mix(1.15, 0.85, depth);
    imageStore(ColorMap, texel, vec4(clamp(shade, 0.0, 1.0) * alpha, alpha));
}
