#version 330
// The lit surface with nothing on it: no damage tint, no cracks, and nothing clear enough to be cut out. Its pixels
// are those that lit.fs gives such a surface.
in vec3 uvAndFog;
flat in vec4 shade;

uniform sampler2D mainTexture;
uniform vec3 fogColor;

out vec4 pixel;

void main()
{
    vec4 surface = texture(mainTexture, uvAndFog.xy) * shade;
    pixel = vec4(mix(surface.rgb, fogColor, clamp(uvAndFog.z, 0.0, 1.0)), surface.a);
}
