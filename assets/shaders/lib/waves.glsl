// A wave buffer holds the strongest wave at each texel: r is its strength, g the distance from its source as a share
// of its radius, and ba the way it travels in x and z. The surface shader rolls rings along that distance.

// CombineWave counts on this to know when a floor is calm again.
const float FadePerPass = 6.0 / 255.0;

// Ages a wave by a number of passes at once; the fade is linear, so that is the same as one pass after another.
vec4 Faded(vec4 wave, float passes) { return vec4(max(wave.r - FadePerPass * passes, 0.0), wave.gba); }
