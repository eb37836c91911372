#version 330
in vec3 uvAndFog;
flat in vec3 light;
flat in float damage;

uniform sampler2D mainTexture, cracks;
uniform vec3 fogColor;

out vec4 pixel;

void main()
{
    vec4 texel = texture(mainTexture, uvAndFog.xy);

    // A texel of the crack picture holds the damage at which it breaks.
    bool isCracked = texture(cracks, uvAndFog.xy * 16.0).r < damage;
    if (texel.a < 0.5 && !isCracked)
        discard;
    vec3 surface = texel.rgb * light * (isCracked ? 0.3 : 1.0 - 0.15 * damage);
    pixel = vec4(mix(surface, fogColor, clamp(uvAndFog.z, 0.0, 1.0)), 1.0);
}
