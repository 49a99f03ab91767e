// Smooth blotches from 0 to 1, about one to each unit. Folded waves are far cheaper than a lattice of hashes.
float blotches(vec3 p) {
    vec3 bend = abs(fract(p.yzx * 0.61 + vec3(0.13, 0.47, 0.79)) - 0.5);
    vec3 waves = abs(fract(p * vec3(0.83, 0.71, 0.97) + bend * 1.7) * 2.0 - 1.0);
    return smoothstep(0.1, 0.9, dot(waves, vec3(1.0 / 3.0)));
}
