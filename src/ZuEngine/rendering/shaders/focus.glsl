// While depth of field is on, an opaque surface writes how blurred it is into alpha.
#pragma keywords _DEPTH_OF_FIELD_ON
#pragma property float _DofVisibility 0
#pragma property float _DofNearFocalDistance 0
#pragma property float _DofNearTransitionLength -1
#pragma property float _DofFarFocalDistance 1000
#pragma property float _DofFarTransitionLength 1

// Both near values arrive negated.
float alphaOrBlur(float alpha, vec3 position) {
#ifdef _DEPTH_OF_FIELD_ON
    float range = distance(position, uCameraPosition);
    float near = (range + _DofNearFocalDistance) / min(_DofNearTransitionLength, -1e-3);
    float far = (range - _DofFarFocalDistance) / max(_DofFarTransitionLength, 1e-3);
    return saturate(max(near, far)) * _DofVisibility;
#else
    return alpha;
#endif
}
