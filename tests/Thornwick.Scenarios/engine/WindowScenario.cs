/*
 * Authors a town corner with a group of effects and a panel, loads it from its bundle and films it
 * from several sides. Effects and UI start inactive, so the first step draws the town alone and
 * Reveal adds each of them later. Several steps expect nothing of their own and pass if their
 * frames run through.
 */
using Thornwick.Authoring;
using ZuEngine.UI;

namespace Thornwick.Scenarios;

/// <summary>
/// A scene goes through builder, bundle, download and loader, and is drawn under a panel of every widget.
/// </summary>
public sealed class WindowScenario : Scenario
{
    const string BundleName = "scenes/corner", SceneName = "Corner";

    public override Type[] modules => [typeof(Corner)];

    protected override void Play()
    {
        Step("The town at dusk", () =>
        {
            LoadScene(BundleName, SceneName);
            // Merged before any frame is drawn, so the check of the well below also shows that
            // batched meshes stay visible.
            StaticBatcher.Merge(
                Scenes.FindAll<MeshRenderer>().Select(each => each.entity).Where(each => each.isStatic));
            RunFrames(3);
            Expect(Scenes.FindEntity("Well")!.Get<MeshRenderer>().isVisible);
            Expect(Scenes.FindEntity("Fireflies")!.Get<ParticleEmitter>().count > 0);
        });
        Step("Skin, lines, projectors and a second view", () => Reveal("Effects"));
        Step("Towards the sun through the image steps", () =>
        {
            // Hidden again, so that only the town is in view of the image steps.
            Scenes.FindEntity("Effects")!.isActive = false;
            var camera = Camera.main!;
            camera.providesDepthNormals = true;
            camera.entity.With(new ColorGrading { contrast = 1.05f }, new MoodVolume { vignette = 0.25f },
                new MoodLayer())
                .At(0, 2.8f, -6).Turned(-52, -4);
        });
        Step("The widgets answer the pointer", () =>
        {
            Camera.main!.entity.At(0, 2.4f, -5).Turned(20, 2);
            Reveal("UI");
            Click("Tools");
            Click("Light the lamps");
            // One click has to leave it off, so the toggle must be authored as on.
            Expect(!WaitForWidget("Light the lamps").Get<Toggle>().isOn);
            // The click gives the field the keyboard, which Input.Type needs as it names no
            // widget. Hovering over another widget afterwards must not change the text.
            Click(WaitFor<TextInput>());
            Input.Type("Wren");
            Hover("Buy");
            ExpectEqual("Wren", WaitFor<TextInput>().text);
        });
        Step("A small window with a coarser world", () =>
        {
            // The world is drawn 480 high in a window of 540, and the click must still land on its
            // button.
            Quality.renderHeight = 480;
            Resize(960, 540);
            Click("Haggle");
        });
    }

    void Reveal(string root)
    {
        // Inactive entities have to be included, since the wanted root is still switched off.
        // First throws if no transform has the name.
        Scenes.FindAll<Transform>(includeInactive: true).First(each => each.name == root).entity.isActive = true;
        RunFrames(8);
    }

    sealed class Corner : IContentModule
    {
        /// <summary>
        /// The finish function ignores the lit colour it is given and returns a fixed blue with
        /// vRim as its alpha, which the pass adds over what is already drawn.
        /// </summary>
        const string RimOverlay = """
            #pragma shader "Rim Overlay"
            #pragma queue 3000
            #pragma pass blend=add depth=test
            #define FINISH
            #include "lit.glsl"
            #ifdef FRAGMENT
            vec4 finish(vec4 color) { return vec4(0.3, 0.8, 1.0, vRim); }
            #endif
            """;

        public Corner(ContentSet content)
        {
            var ui = content.Use<Ui>();
            content.Bundle(BundleName).AddScene(
                SceneName, TownCorner.Build(content), Effects(content),
                    ui.Canvas("UI", 0, UiSampler.Panel(ui)).Inactive());
        }

        static Entity Effects(ContentSet content)
        {
            var (materials, particles) = (content.Use<Materials>(), content.Use<Particles>());
            var root = new Entity("Root").Holding(new Entity("Tip").At(0, 1, 0).As(out var tip));
            // The pairs are radius and height, closing to a point at 2.2. Bones 0 and 1 are root
            // and tip in the order given to ToSkin, and the skin passes from one to the other
            // between heights 0.6 and 1.4, around the tip's joint at 1.
            var skin = Solids.Lathe(Palette.thorn, 7, (0.4f, 0), (0.3f, 0.6f), (0.25f, 1), (0.2f, 1.4f), (0, 2.2f))
                .BetweenBones(0, Vector3.up * 0.6f, 1, Vector3.up * 1.4f)
                .ToSkin("Tendril", materials.lit, root.transform, tip.transform);
            // Works on a copy, because the lit material is shared with the rest of the scene.
            var hurt = materials.lit.Copy().SetKeyword("HURT_RIM_LIGHT_ON", true).Set("_HurtRImLightIntensity", 0.3f);
            skin.materials = [hurt, new Material(Shader.Parse(RimOverlay))];
            // Turned only after the skin was made with the tip upright, so the roll bends the
            // tendril.
            tip.Turned(0, roll: 50).With(particles.Sparks(Palette.amber, 30));
            var beam = new Line
            {
                material = materials.beam,
                points = [new(-2.8f, 1.2f, 4), new(1.5f, 1, -1)],
                startColor = Palette.mana
            };
            var ring = new GroundProjector { material = Materials.Ring(Palette.thorn), size = 2.4f };
            // The ring hangs at height 2 and is pitched by 90 degrees to project straight down.
            return new Entity("Effects").At(1.5f, 0, -1).With(skin, beam)
                .Holding(root, new Entity("Ring").At(0, 2, 0).Turned(0, 90).With(ring), Monitor()).Inactive();
        }

        /// <summary>Two cameras draw into one texture, the second over the first, and a board shows it.</summary>
        static Entity Monitor()
        {
            var picture = new RenderTexture(256, 256) { samples = 2 };
            // The plate runs from -1 to 1, which this maps to texture coordinates from 0 to 1:
            // (-1, -1) becomes (0, 0) and (1, 1) stays.
            var board = Solids.Plate(Color.white, 2, 2).Textured(point => (point.xy + Vector2.One) / 2).InsideOut()
                .ToEntity("Board", new Material("Unlit") { texture = picture }.SetKeyword("TEXTURED", true));
            // The lower order draws first. The second camera keeps that picture as its backdrop
            // and has no layers of its own, so the board should go on showing the first view.
            return new Entity("Monitor").At(0, 1.2f, -3).Holding(board.At(3, 3.5f, 3))
                .With(new Camera { target = picture, order = -2 })
                .With(new Camera { target = picture, order = -1, backdrop = Backdrop.Keep, layers = 0 });
        }
    }
}
