using System.Runtime.InteropServices;

namespace ZuEngine;

/// <summary>What one camera sees in one frame, culled and in drawing order.</summary>
sealed class CameraView
{
    /// <summary>Metres towards the sun from which things still throw shadows into the view.</summary>
    const float CasterReach = 45;

    static readonly Comparison<DrawCall> byMaterial = static (a, b) => a.material.instanceID != b.material.instanceID
        ? a.material.instanceID.CompareTo(b.material.instanceID) : a.order.CompareTo(b.order);

    readonly List<Renderer> visible = [];
    readonly List<GeneratedRenderer> listed = [];

    public Camera camera { get; private set; } = null!;
    public Matrix4x4 viewProjection { get; private set; }

    /// <summary>From the world to the shadow map's clip space; null when there are no shadows.</summary>
    public Matrix4x4? shadowProjection { get; private set; }

    public ViewLights lights { get; } = new();
    public List<DrawCall> opaque { get; } = [];
    public List<DrawCall> transparent { get; } = [];
    public List<DrawCall> casters { get; } = [];

    /// <summary>
    /// The quad makers in drawing order. A call without a mesh draws those from its first index on, as many as its
    /// index count says, in one go.
    /// </summary>
    public List<GeneratedRenderer> generated { get; } = [];

    public static int shadowMapSize => Quality.hasFineShadows ? 2048 : 1024;

    public static float shadowDepth => 2 * shadowRadius + CasterReach;

    static float shadowRadius => Quality.shadowDistance * 1.5f;

    /// <summary>Finds the visible renderers, and tells their entities.</summary>
    public void Cull(Camera viewer)
    {
        camera = viewer;
        viewProjection = camera.view * camera.projection;
        DetailLevels.ChooseAll(camera);
        var frustum = new Frustum(viewProjection);
        visible.Clear();
        foreach (var renderer in Renderer.live)
        {
            if (IsShown(renderer) && frustum.Touches(renderer.bounds)) visible.Add(renderer);
        }

        foreach (var renderer in visible)
        {
            renderer.lastSeenFrame = Clock.frame;
            Pipeline.Notify<IBeforeDrawn>(renderer.entity, camera, static (hook, camera) => hook.BeforeDrawn(camera));
        }
    }

    public void ListCalls()
    {
        lights.Gather(camera, new Frustum(viewProjection));
        opaque.Clear();
        transparent.Clear();
        listed.Clear();
        foreach (var renderer in visible)
        {
            if (renderer.isLive) AddVisible(renderer);
        }

        SortAndMerge(opaque);
        SortAndMerge(transparent);
        GroupOrderFree(transparent);
        generated.Clear();
        JoinGenerated(opaque);
        JoinGenerated(transparent);
        ListCasters();
    }

    /// <summary>
    /// Submesh <paramref name="slot"/>, or the last one, of the renderer's mesh or of its static batch.
    /// </summary>
    static bool TryMakeCall(Renderer renderer, int slot, out DrawCall call)
    {
        call = new() { renderer = renderer, material = renderer.materialSlots[slot]! };
        if (call.material == null || call.material.shader == null) return false;
        if (renderer is GeneratedRenderer) return slot == 0;

        call.mesh = (renderer as MeshRenderer)?.mesh ?? (renderer as SkinnedRenderer)?.mesh;
        if (call.mesh == null || call.mesh.submeshes.Length == 0) return false;

        int submesh = Math.Min(slot, call.mesh.submeshes.Length - 1);
        call.indexCount = call.mesh.submeshes[submesh].Length;
        for (int i = 0; i < submesh; i++) call.firstIndex += call.mesh.submeshes[i].Length;
        if (renderer is MeshRenderer { batch: { } batch } member)
            (call.mesh, call.isBatched, call.firstIndex) = (batch, true, call.firstIndex + member.firstIndexInBatch);

        return call.indexCount > 0;
    }

    static void SortAndMerge(List<DrawCall> list)
    {
        var calls = CollectionsMarshal.AsSpan(list);
        calls.Sort();
        int kept = 0;
        foreach (ref readonly var call in calls)
        {
            if (kept == 0 || !calls[kept - 1].TryAbsorb(call)) calls[kept++] = call;
        }

        list.RemoveRange(kept, list.Count - kept);
    }

    /// <summary>
    /// Puts the calls that may be drawn in any order, between any two that may not, together by material, so that
    /// more of them can be joined. Adding light gives the same picture in any order while the depth is left alone.
    /// </summary>
    static void GroupOrderFree(List<DrawCall> list)
    {
        var calls = CollectionsMarshal.AsSpan(list);
        for (int start = 0; start < calls.Length; start++)
        {
            int end = start;
            while (end < calls.Length && IsOrderFree(calls[end])) end++;
            if (end - start > 1) calls[start..end].Sort(byMaterial);
            start = end;
        }
    }

    static bool IsOrderFree(in DrawCall call)
    {
        if (call.projector != null) return false;

        foreach (var pass in call.material.shader.passes)
        {
            if (pass.blend != BlendMode.Add || pass.depth == DepthMode.Write) return false;
        }

        return true;
    }

    /// <summary>
    /// Lists the quad makers in drawing order, and joins neighbouring calls that draw them with the same material:
    /// one draw keeps the order of its quads, so the picture is the same.
    /// </summary>
    void JoinGenerated(List<DrawCall> list)
    {
        var calls = CollectionsMarshal.AsSpan(list);
        int kept = 0;
        foreach (ref readonly var call in calls)
        {
            if (call.mesh != null || call.renderer is not GeneratedRenderer renderer)
            {
                calls[kept++] = call;
                continue;
            }

            var maker = listed[call.firstIndex];
            ref var last = ref calls[Math.Max(kept - 1, 0)];
            bool joins = kept > 0 && last.mesh == null && last.renderer is GeneratedRenderer
                && last.material == call.material && last.renderer.propertiesIfAny == null
                && renderer.propertiesIfAny == null;
            if (joins) last.indexCount++;
            else calls[kept++] = call with { firstIndex = generated.Count, indexCount = 1 };
            generated.Add(maker);
        }

        list.RemoveRange(kept, list.Count - kept);
    }

    bool IsShown(Renderer renderer) => !renderer.isStoodInFor && camera.layers.Contains(renderer.entity.layer)
        && renderer is not GeneratedRenderer { isEmpty: true };

    void AddVisible(Renderer renderer)
    {
        if (renderer is GroundProjector projector)
        {
            AddProjections(projector);
            return;
        }

        var box = renderer.bounds;
        uint falling = renderer is GeneratedRenderer ? 0 : lights.FallingOn(box, renderer.entity.layer);
        for (int slot = 0; slot < renderer.materialCount; slot++)
        {
            if (!TryMakeCall(renderer, slot, out var call)) continue;

            // Opaque things go near to far, so that hidden pixels fail the depth test; a batch stays together.
            bool blends = call.material.queue >= Shader.TransparentQueue;
            var center = call.isBatched && !blends ? call.mesh!.bounds.center : box.center;
            long centimetres = (long)MathF.Min(Vector3.Distance(center, camera.transform.position) * 100, 1e7f);
            int identity = call.isBatched ? call.mesh!.instanceID : renderer.instanceID;
            call.order = (long)call.material.queue << 48 | (blends ? 10_000_000 - centimetres : centimetres) << 24
                | (uint)(identity & 0xFFFFF) << 4 | (uint)(slot & 15);
            call.lights = falling;
            if (renderer is GeneratedRenderer generator)
            {
                (call.firstIndex, call.indexCount) = (listed.Count, 1);
                listed.Add(generator);
            }

            (blends ? transparent : opaque).Add(call);
        }
    }

    void AddProjections(GroundProjector projector)
    {
        if (projector.material is not { isDestroyed: false } material) return;

        var volume = new Frustum(projector.projection);
        foreach (var receiver in visible)
        {
            if (receiver is not MeshRenderer { entity.isStatic: true } || !volume.Touches(receiver.bounds)) continue;
            if (!projector.receivers.Contains(receiver.entity.layer)) continue;

            for (int slot = 0; slot < receiver.materialCount; slot++)
            {
                if (!TryMakeCall(receiver, slot, out var call) || call.material.queue >= Shader.TransparentQueue)
                    continue;

                transparent.Add(call with { material = material, projector = projector, order = projector.instanceID });
            }
        }
    }

    void ListCasters()
    {
        casters.Clear();
        shadowProjection = null;
        if (!Quality.hasShadows || shadowRadius <= 0 || lights.sun is not { castsShadows: true } sun) return;
        if (opaque.Count == 0) return;

        // Moving by whole texels keeps the edges of shadows from crawling.
        var toSunSpace = sun.transform.rotation.inverse;
        var center = toSunSpace * (camera.transform.position + camera.transform.forward.flat * (shadowRadius * 0.7f));
        float texel = 2 * shadowRadius / shadowMapSize;
        shadowProjection = Matrix4x4.CreateFromQuaternion(toSunSpace)
            * Matrix4x4.CreateTranslation(-Vector3.Round(center / texel) * texel)
            * Matrix4x4.CreateOrthographicLeftHanded(
                2 * shadowRadius, 2 * shadowRadius, -shadowRadius - CasterReach, shadowRadius);

        // A caster counts only if its shadow, falling as far as the lowest thing in view, can reach the view.
        var (frustum, seen) = (new Frustum(shadowProjection.Value), new Frustum(viewProjection));
        var (down, floor) = (sun.transform.forward, LowestVisible());
        foreach (var renderer in Renderer.live)
        {
            if (!renderer.castsShadows || renderer is GeneratedRenderer || !IsShown(renderer)) continue;

            var box = renderer.bounds;
            if (!frustum.Touches(box) || !seen.TouchesSwept(box, ShadowFall(box, down, floor))) continue;

            for (int slot = 0; slot < renderer.materialCount; slot++)
            {
                if (!TryMakeCall(renderer, slot, out var call) || call.material.queue >= Shader.TransparentQueue)
                    continue;

                var own = (renderer as MeshRenderer)?.mesh ?? (renderer as SkinnedRenderer)?.mesh;
                if (own != null && slot >= own.submeshes.Length - 1)
                    call.indexCount -= Math.Clamp(own.trimIndexCount, 0, call.indexCount);
                casters.Add(call with { order = call.mesh!.instanceID });
            }
        }

        SortAndMerge(casters);
    }

    /// <summary>From a box to where its shadow lies at the given height, or as deep as the shadows reach.</summary>
    static Vector3 ShadowFall(in Bounds box, Vector3 down, float floor)
    {
        float length = shadowDepth;
        if (down.Y < 0) length = MathF.Min(length, MathF.Max(0, box.max.Y - floor) / -down.Y);
        return down * length;
    }

    float LowestVisible()
    {
        float lowest = float.MaxValue;
        foreach (var renderer in visible)
        {
            if (renderer.isLive && renderer is not GeneratedRenderer) lowest = MathF.Min(lowest, renderer.bounds.min.Y);
        }

        return lowest;
    }
}
