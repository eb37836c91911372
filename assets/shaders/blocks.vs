#version 330
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 uv;

uniform mat4 model, viewProjection;
uniform vec3 eye, toSun, sunlight, skylight;
uniform vec2 fogRange;

out vec3 uvAndFog;
flat out vec3 light;
flat out float damage;

uniform sampler2D damageTexture;

void main()
{
    vec4 world = model * vec4(position, 1.0);
    vec3 facing = mat3(model) * normal;
    gl_Position = viewProjection * world;
    uvAndFog = vec3(uv, (distance(world.xyz, eye) - fogRange.x) / (fogRange.y - fogRange.x));
    light = skylight * (0.92 + 0.1 * facing.y + 0.05 * abs(facing.z)) + sunlight * max(dot(facing, toSun), 0.0);

    // Each colour channel holds one coordinate of the cell in its upper four bits.
    ivec3 cell = ivec3(color.rgb * 255.0 + 0.5) / 16;
    damage = texelFetch(damageTexture, ivec2(cell.x + 16 * (cell.z % 4), cell.z / 4 + 4 * cell.y), 0).r;
}
