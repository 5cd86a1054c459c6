// Vertex colour times "_Color" times the texture, with no light. Premultiplied.
// With BILLBOARD the mesh's xy plane faces the camera, keeping the transform's scale and its roll about z.
#include "lib/scene.glsl"

uniform vec4 _Color = vec4(1.0);
uniform float _Flash;

#ifdef VERTEX
uniform vec4 _MainTexTiling = vec4(1.0, 1.0, 0.0, 0.0);

void main()
{
#ifdef BILLBOARD
    mat4 m = ObjectToWorld();
    vec2 across = length(m[0].xy) > 0.0 ? normalize(m[0].xy) : vec2(1.0, 0.0);
    vec2 corner = aPosition.xy * vec2(length(m[0].xyz), length(m[1].xyz));
    corner = across * corner.x + vec2(-across.y, across.x) * corner.y;
    Emit(m[3].xyz + _CameraRight * corner.x + _CameraUp * corner.y, -_CameraForward);
#else
    Emit(WorldPosition(), WorldNormal());
#endif
    vColor *= _Color;
    vColor.rgb = mix(vColor.rgb, vec3(1.0), _Flash);
    vUv = aUv * _MainTexTiling.xy + _MainTexTiling.zw;
}
#else
uniform sampler2D _MainTex;

void main()
{
    Result = vec4(Fog(vColor.rgb), 1.0) * vColor.a;
#ifdef TEXTURED
    Result *= texture(_MainTex, vUv);
#endif
}
#endif
