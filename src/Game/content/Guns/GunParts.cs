/*
 * Builds gun geometry out of boxes, cylinders and frustums. Body picks a builder by category; that
 * builder fills one mesh for bare metal and one for the skinned finish, and Finish turns both,
 * along with the two mounting points, into a GunBody. Muzzle and Sight shape attachments around
 * their own origin, so GunModels only has to move them to those points, without rotating them. The
 * body must come first, because its bore sizes the muzzle device. Public results go through
 * GeneratedCache under keys that name the inputs shaping them, so a new input has to join its key.
 */
using System.Numerics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Procedural;
using Longshot.Game.Content.Procedural.Meshes;

namespace Longshot.Game.Content.Guns;

/// <summary>
/// The meshes guns are assembled from: a body per kind (a bolt-action rifle, a carbine, a pistol and a pump
/// shotgun, varied by their place in their row) and the attachments that fit their muzzle and their sight rail. Parts are laid out with
/// the barrel along +Z and then turned to face forward (-Z), like the other weapon meshes. The finish is built
/// in light tones so that a skin's texture, multiplied over it, sets the weapon's colour.
/// </summary>
public static class GunParts
{
    /// <summary>
    /// GunModels draws the metal mesh with a plain white material and the finish mesh with a skin
    /// texture. Which builder a part is added to therefore decides whether a skin recolours it; the
    /// colour passed here only sets its base tone.
    /// </summary>
    private static readonly Color Steel = new(0.13f, 0.13f, 0.14f);
    private static readonly Color Blued = new(0.2f, 0.21f, 0.23f);
    private static readonly Color Lens = new(0.2f, 0.45f, 0.6f);
    private static readonly Color FinishLight = new(0.95f, 0.95f, 0.95f);
    private static readonly Color FinishShade = new(0.78f, 0.78f, 0.78f);
    /// <summary>
    /// A half turn about Y negates X as well as Z, so a part laid out at +X, such as the rifle's
    /// bolt handle, ends up at -X in the finished mesh.
    /// </summary>
    private static readonly Quaternion FaceForward = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    /// <summary>The body kind past the catalogue's three categories: the shotgun, for screens that show one.</summary>
    public const int ShotgunKind = 3;

    /// <summary>
    /// Category 2 and any value without its own arm give a pistol. The index is not clamped: it
    /// feeds the dimensions directly, so a larger one keeps stretching the gun.
    /// </summary>
    public static GunBody Body(int category, int index) => GeneratedCache.GetOrBuild($"gun:body:{category}:{index}", () => category switch
    {
        0 => Rifle(index),
        1 => Carbine(index),
        ShotgunKind => Shotgun(index),
        _ => Pistol(index),
    });

    private static GunBody Rifle(int index)
    {
        var metal = new MeshBuilder { UvTile = 0.25f };
        var finish = new MeshBuilder { UvTile = 0.25f };
        // Length and bore grow with the place in the row: index 0 gives a 0.5 barrel with a 0.011
        // bore, index 2 gives 0.64 and 0.014. The bore is the barrel's radius, and muzzle devices
        // scale from it.
        float barrel = 0.5f + index * 0.07f;
        float bore = 0.011f + index * 0.0015f;
        // Receiver, bolt and trigger guard
        finish.AddBox(new Vector3(0, 0.02f, 0.05f), new Vector3(0.055f, 0.075f, 0.36f), FinishShade);
        metal.AddCylinder(new Vector3(0.03f, 0.04f, 0.02f), new Vector3(0.085f, 0.03f, 0f), 0.008f, 6, Steel);
        metal.AddSphere(new Vector3(0.09f, 0.03f, 0f), new Vector3(0.014f), 3, 6, Steel);
        metal.AddBox(new Vector3(0, -0.035f, -0.02f), new Vector3(0.012f, 0.012f, 0.07f), Steel);
        // Stock: a thumbhole stock on the heavier rifles, with cheek rest and butt pad
        finish.AddBox(new Vector3(0, -0.005f, -0.33f), new Vector3(0.05f, 0.11f + index * 0.01f, 0.36f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.06f), FinishLight);
        finish.AddBox(new Vector3(0, 0.055f, -0.3f), new Vector3(0.046f, 0.03f, 0.2f), FinishLight);
        metal.AddBox(new Vector3(0, -0.01f, -0.515f), new Vector3(0.054f, 0.14f, 0.02f), Steel);
        finish.AddBox(new Vector3(0, -0.06f, -0.08f), new Vector3(0.04f, 0.1f, 0.045f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.35f), FinishLight);
        // The height shrinks by 0.008 per index, from 0.07 to 0.054 at index 2, and would turn
        // negative from index 9 on.
        metal.AddBox(new Vector3(0, -0.05f, 0.08f), new Vector3(0.045f, 0.07f - index * 0.008f, 0.08f), Steel);
        // Fore-end, longer on the longer barrels; a bipod folded under the two heaviest
        finish.AddBox(new Vector3(0, 0.005f, 0.3f + index * 0.02f), new Vector3(0.05f, 0.055f, 0.22f + index * 0.04f), FinishLight);
        // The fore-end's centre moves forward by half of what its length gains, so its back stays
        // at 0.19 while its front reaches 0.41 at index 0 and 0.49 at index 2. The bipod legs
        // start at 0.4, under that front part, and run on to 0.62.
        if (index >= 2)
        {
            metal.AddCylinder(new Vector3(0.018f, -0.03f, 0.4f), new Vector3(0.018f, -0.03f, 0.62f), 0.006f, 6, Steel);
            metal.AddCylinder(new Vector3(-0.018f, -0.03f, 0.4f), new Vector3(-0.018f, -0.03f, 0.62f), 0.006f, 6, Steel);
        }
        // The barrel starts at 0.22, just inside the receiver, whose front is at 0.23, so no gap
        // shows. Index 0 ends at 0.72, and the same value becomes the muzzle point, which keeps an
        // attachment touching the barrel's end.
        float muzzleZ = 0.22f + barrel;
        metal.AddCylinder(new Vector3(0, 0.025f, 0.22f), new Vector3(0, 0.025f, muzzleZ), bore, 8, Blued);
        // Sight rail on the receiver
        metal.AddBox(new Vector3(0, 0.064f, 0.04f), new Vector3(0.024f, 0.012f, 0.26f), Steel);
        // The sight point's height is the top of the rail: centre 0.064 plus half of its 0.012
        // thickness gives 0.07. If the rail moves, this must move with it, or sights float or
        // sink. The carbine and the shotgun follow the same sum.
        return Finish(metal, finish, $"rifle-{index}", new Vector3(0, 0.025f, muzzleZ), new Vector3(0, 0.07f, 0.04f), bore);
    }

    private static GunBody Carbine(int index)
    {
        var metal = new MeshBuilder { UvTile = 0.2f };
        var finish = new MeshBuilder { UvTile = 0.2f };
        float barrel = 0.24f + index * 0.06f;
        finish.AddBox(new Vector3(0, 0.02f, 0.04f), new Vector3(0.05f, 0.07f, 0.28f), FinishShade);
        // The centre is fixed, so extra length goes both ways. At index 0 the part spans 0.18 to
        // 0.38, exactly from the receiver's front to the barrel's start; longer ones overlap both.
        finish.AddBox(new Vector3(0, 0.012f, 0.28f), new Vector3(0.055f, 0.06f, 0.2f + index * 0.03f), FinishLight);
        finish.AddBox(new Vector3(0, -0.0f, -0.26f), new Vector3(0.045f, 0.09f, 0.26f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.05f), FinishLight);
        metal.AddBox(new Vector3(0, -0.01f, -0.4f), new Vector3(0.05f, 0.11f, 0.02f), Steel);
        finish.AddBox(new Vector3(0, -0.06f, -0.05f), new Vector3(0.038f, 0.1f, 0.045f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.3f), FinishLight);
        // Curved magazine (a straight box on the marksman rifle)
        if (index < 2)
        {
            // Two overlapping boxes with different tilts stand in for the curve, since the builder
            // is only given straight boxes here.
            metal.AddBox(new Vector3(0, -0.06f, 0.1f), new Vector3(0.03f, 0.09f, 0.06f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.15f), Steel);
            metal.AddBox(new Vector3(0, -0.13f, 0.125f), new Vector3(0.03f, 0.07f, 0.055f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f), Steel);
        }
        else metal.AddBox(new Vector3(0, -0.07f, 0.1f), new Vector3(0.032f, 0.1f, 0.07f), Steel);
        metal.AddBox(new Vector3(0, -0.03f, 0.01f), new Vector3(0.01f, 0.012f, 0.06f), Steel);
        float muzzleZ = 0.38f + barrel;
        metal.AddCylinder(new Vector3(0, 0.02f, 0.38f), new Vector3(0, 0.02f, muzzleZ), 0.01f, 8, Blued);
        metal.AddBox(new Vector3(0, 0.06f, 0.1f), new Vector3(0.024f, 0.012f, 0.36f), Steel);
        return Finish(metal, finish, $"carbine-{index}", new Vector3(0, 0.02f, muzzleZ), new Vector3(0, 0.066f, 0.06f), 0.01f);
    }

    private static GunBody Pistol(int index)
    {
        var metal = new MeshBuilder { UvTile = 0.08f };
        var finish = new MeshBuilder { UvTile = 0.08f };
        float slide = 0.17f + index * 0.02f;
        // Half the length minus 0.04 pins the slide's rear at -0.04 for every index, so only the
        // front moves. At index 1 the slide is 0.19 long and its front is at 0.15, the value
        // muzzleZ takes below.
        finish.AddBox(new Vector3(0, 0.03f, slide * 0.5f - 0.04f), new Vector3(0.03f, 0.032f, slide), FinishLight);
        finish.AddBox(new Vector3(0, 0.005f, slide * 0.5f - 0.045f), new Vector3(0.028f, 0.02f, slide - 0.02f), FinishShade);
        finish.AddBox(new Vector3(0, -0.055f, -0.03f), new Vector3(0.03f, 0.11f, 0.045f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.25f), FinishShade);
        metal.AddBox(new Vector3(0, -0.012f, 0.03f), new Vector3(0.008f, 0.008f, 0.05f), Steel);
        float muzzleZ = slide - 0.04f;
        // The barrel is only a stub: it begins 0.01 inside the slide and sticks out 0.004. The
        // muzzle point passed to Finish includes that 0.004, so a device starts at the stub's end
        // and not at the slide's face.
        metal.AddCylinder(new Vector3(0, 0.03f, muzzleZ - 0.01f), new Vector3(0, 0.03f, muzzleZ + 0.004f), 0.007f, 8, Blued);
        // Rear and front sights, slide serrations, trigger and magazine base
        metal.AddBox(new Vector3(0, 0.05f, -0.03f), new Vector3(0.02f, 0.008f, 0.006f), Steel);
        metal.AddBox(new Vector3(0, 0.05f, muzzleZ - 0.012f), new Vector3(0.004f, 0.008f, 0.006f), Steel);
        // The bars are 0.032 wide against the slide's 0.03, so each stands 0.001 proud on both
        // sides; at equal width their side faces would coincide with the slide's.
        for (int i = 0; i < 4; i++)
            metal.AddBox(new Vector3(0, 0.032f, -0.02f + i * 0.008f), new Vector3(0.032f, 0.026f, 0.003f), Steel);
        metal.AddBox(new Vector3(0, -0.02f, 0.02f), new Vector3(0.006f, 0.02f, 0.006f), Steel);
        metal.AddBox(new Vector3(0, -0.112f, -0.045f), new Vector3(0.034f, 0.01f, 0.05f), Steel);
        // A pistol has no rail, so the sight sits on the slide itself: centre 0.03 plus half of
        // 0.032 gives 0.046.
        return Finish(metal, finish, $"pistol-{index}", new Vector3(0, 0.03f, muzzleZ + 0.004f), new Vector3(0, 0.046f, 0.02f), 0.007f);
    }

    private static GunBody Shotgun(int index)
    {
        var metal = new MeshBuilder { UvTile = 0.2f };
        var finish = new MeshBuilder { UvTile = 0.2f };
        // Unlike the rifle, only the barrel length follows the index; the bore is the same for
        // every shotgun.
        float barrel = 0.46f + index * 0.05f;
        const float bore = 0.016f;
        // Receiver, trigger guard and a ribbed butt stock with its recoil pad
        finish.AddBox(new Vector3(0, 0.018f, 0.04f), new Vector3(0.05f, 0.07f, 0.24f), FinishShade);
        metal.AddBox(new Vector3(0.026f, 0.025f, 0.06f), new Vector3(0.003f, 0.026f, 0.08f), Steel);
        metal.AddBox(new Vector3(0, -0.03f, 0.0f), new Vector3(0.01f, 0.012f, 0.06f), Steel);
        finish.AddBox(new Vector3(0, -0.04f, -0.06f), new Vector3(0.04f, 0.09f, 0.05f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.45f), FinishLight);
        finish.AddBox(new Vector3(0, -0.02f, -0.27f), new Vector3(0.046f, 0.1f, 0.32f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.1f), FinishLight);
        // The pad shares the stock's 0.1 tilt so that the two faces stay parallel; change both
        // angles together.
        metal.AddBox(new Vector3(0, -0.045f, -0.435f), new Vector3(0.05f, 0.13f, 0.025f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.1f), Blued);
        // Barrel over the tube magazine, the pump sliding on the tube, and a bead at the muzzle
        float muzzleZ = 0.16f + barrel;
        metal.AddCylinder(new Vector3(0, 0.032f, 0.16f), new Vector3(0, 0.032f, muzzleZ), bore, 10, Blued);
        metal.AddCylinder(new Vector3(0, -0.002f, 0.16f), new Vector3(0, -0.002f, muzzleZ - 0.07f), 0.012f, 8, Steel);
        // This clamp spans from 0.09 to 0.07 behind the muzzle, so its front face is flush with
        // the end of the magazine tube. It is tall enough to reach the barrel above and tie the
        // two together.
        metal.AddBox(new Vector3(0, -0.002f, muzzleZ - 0.08f), new Vector3(0.02f, 0.045f, 0.02f), Steel);
        // Segments 0.022 long at a spacing of 0.03 leave grooves of 0.008, and every second one is
        // 0.006 wider, which makes the grip look ribbed.
        for (int i = 0; i < 5; i++)
            finish.AddBox(new Vector3(0, -0.004f, 0.25f + i * 0.03f), new Vector3(0.05f + (i % 2) * 0.006f, 0.042f, 0.022f), FinishLight);
        metal.AddSphere(new Vector3(0, 0.052f, muzzleZ - 0.012f), new Vector3(0.005f), 3, 6, new Color(0.8f, 0.7f, 0.3f));
        // A short rail on the receiver
        metal.AddBox(new Vector3(0, 0.058f, 0.05f), new Vector3(0.022f, 0.01f, 0.12f), Steel);
        return Finish(metal, finish, $"shotgun-{index}", new Vector3(0, 0.032f, muzzleZ), new Vector3(0, 0.063f, 0.04f), bore);
    }

    private static GunBody Finish(MeshBuilder metal, MeshBuilder finish, string name, Vector3 muzzle, Vector3 sight, float bore)
    {
        // The meshes and the mounting points must get the same turn, or attachments would appear
        // behind the gun. The first rifle's muzzle goes from (0, 0.025, 0.72) to (0, 0.025,
        // -0.72). The bore is a radius, so it passes through unchanged.
        metal.Rotate(FaceForward);
        finish.Rotate(FaceForward);
        return new GunBody(metal.Build(name + "-metal"), finish.Build(name + "-finish"),
            Vector3.Transform(muzzle, FaceForward), Vector3.Transform(sight, FaceForward), bore);
    }

    /// <summary>A muzzle device whose back sits at the origin and runs forward (-Z), sized for a bore of <paramref name="bore"/> metres.</summary>
    public static Mesh Muzzle(GunMuzzle kind, float bore) => GeneratedCache.GetOrBuild($"gun:muzzle:{kind}:{bore:0.0000}", () =>
    {
        var b = new MeshBuilder { UvTile = 0.1f };
        // Widths are multiples of the bore while lengths are fixed, so a device fits any barrel
        // but is equally long on all of them. The cache key rounds the bore to four decimals, and
        // bores equal to that precision share one mesh.
        float r = bore;
        switch (kind)
        {
            case GunMuzzle.Brake:
                // A squat block with open ports on both sides
                b.AddBox(new Vector3(0, 0, 0.035f), new Vector3(r * 3.2f, r * 2.4f, 0.07f), Steel);
                // The ports are dark slabs, not holes: at 4.2 times the bore against the block's
                // 3.2, they show as bands on both sides.
                for (int i = 0; i < 3; i++)
                    b.AddBox(new Vector3(0, 0, 0.012f + i * 0.022f), new Vector3(r * 4.2f, r * 1.2f, 0.008f), Blued);
                break;
            case GunMuzzle.Suppressor:
                // A long fat can, far wider than the barrel, with ribbed ends
                b.AddCylinder(new Vector3(0, 0, 0), new Vector3(0, 0, 0.03f), r * 2.1f, 12, Blued);
                b.AddCylinder(new Vector3(0, 0, 0.03f), new Vector3(0, 0, 0.24f), r * 2.6f, 12, Steel);
                b.AddCylinder(new Vector3(0, 0, 0.24f), new Vector3(0, 0, 0.255f), r * 2.3f, 12, Blued);
                break;
            // Catches FlashHider and any kind without its own case, so a new device looks like a
            // flash hider until it gets one.
            default:
                // A slotted flash hider
                b.AddFrustum(new Vector3(0, 0, 0), new Vector3(0, 0, 0.05f), r * 1.3f, r * 1.8f, 8, Steel, true);
                break;
        }
        b.Rotate(FaceForward);
        return b.Build($"muzzle-{kind}");
    });

    /// <summary>A sight whose mount sits at the origin, on top of a rail, facing the way the barrel does.</summary>
    public static Mesh Sight(GunSight kind) => GeneratedCache.GetOrBuild($"gun:sight:{kind}", () =>
    {
        var b = new MeshBuilder { UvTile = 0.1f };
        switch (kind)
        {
            case GunSight.Hunter:
                // The height must exceed the objective radius, or the front bell would cut into
                // the rail. Here 0.04 against 0.024 leaves 0.016 of clearance, and the two larger
                // scopes keep 0.015.
                Scope(b, length: 0.24f, tube: 0.016f, objective: 0.024f, height: 0.04f, turretColor: Steel);
                break;
            case GunSight.Tactical:
                Scope(b, length: 0.3f, tube: 0.018f, objective: 0.03f, height: 0.045f, turretColor: new Color(0.75f, 0.55f, 0.15f));
                // The block is centred on the tube, so its 0.045 repeats the height passed to
                // Scope and has to change with it.
                b.AddBox(new Vector3(0, 0.045f, 0.0f), new Vector3(0.05f, 0.012f, 0.06f), Steel);
                break;
            case GunSight.LongRange:
                Scope(b, length: 0.38f, tube: 0.02f, objective: 0.04f, height: 0.055f, turretColor: new Color(0.75f, 0.2f, 0.15f));
                b.AddCylinder(new Vector3(0, 0.055f, -0.2f), new Vector3(0, 0.055f, -0.3f), 0.043f, 12, Steel); // sunshade
                break;
            case GunSight.RedDot:
                b.AddBox(new Vector3(0, 0.008f, 0), new Vector3(0.026f, 0.016f, 0.05f), Steel);
                b.AddBox(new Vector3(0, 0.035f, 0), new Vector3(0.034f, 0.036f, 0.04f), Blued);
                b.AddBox(new Vector3(0, 0.035f, 0.021f), new Vector3(0.024f, 0.024f, 0.003f), new Color(0.8f, 0.1f, 0.1f));
                break;
            case GunSight.Holographic:
                b.AddBox(new Vector3(0, 0.01f, 0), new Vector3(0.03f, 0.02f, 0.07f), Steel);
                b.AddBox(new Vector3(0.017f, 0.042f, 0), new Vector3(0.005f, 0.045f, 0.06f), Blued);
                b.AddBox(new Vector3(-0.017f, 0.042f, 0), new Vector3(0.005f, 0.045f, 0.06f), Blued);
                b.AddBox(new Vector3(0, 0.066f, 0), new Vector3(0.04f, 0.006f, 0.06f), Blued);
                b.AddBox(new Vector3(0, 0.042f, -0.025f), new Vector3(0.03f, 0.04f, 0.002f), Lens);
                break;
            default:
                // Iron sights: a rear notch block
                b.AddBox(new Vector3(0, 0.006f, 0), new Vector3(0.02f, 0.012f, 0.02f), Steel);
                // With the post on the other side this leaves a notch 0.009 wide; both start 0.001
                // below the top of the base, so no seam opens.
                b.AddBox(new Vector3(0.007f, 0.016f, 0), new Vector3(0.005f, 0.01f, 0.01f), Steel);
                b.AddBox(new Vector3(-0.007f, 0.016f, 0), new Vector3(0.005f, 0.01f, 0.01f), Steel);
                break;
        }
        b.Rotate(FaceForward);
        return b.Build($"sight-{kind}");
    });

    /// <summary>A telescopic sight on two rings: tube, bells, turrets and lenses; laid out along +Z.</summary>
    private static void Scope(MeshBuilder b, float length, float tube, float objective, float height, Color turretColor)
    {
        // The origin, where the scope meets the rail, lies about a third of the way along. A
        // length of 0.24 gives a back of -0.084 and a front of 0.156. The front bell takes the
        // last 0.07 of that, so the length must be greater than 0.07; the eyepiece adds 0.06
        // behind it.
        float back = -length * 0.35f, front = length * 0.65f;
        // Centred at half the height and as tall as the height, each mount reaches from the rail
        // to the tube's axis, so it meets the tube whatever its radius.
        b.AddBox(new Vector3(0, height * 0.5f, back * 0.5f), new Vector3(0.026f, height, 0.02f), Steel);
        b.AddBox(new Vector3(0, height * 0.5f, front * 0.45f), new Vector3(0.026f, height, 0.02f), Steel);
        b.AddCylinder(new Vector3(0, height, back), new Vector3(0, height, front - 0.07f), tube, 10, Steel);
        b.AddFrustum(new Vector3(0, height, front - 0.07f), new Vector3(0, height, front), tube, objective, 12, Steel, true);
        b.AddFrustum(new Vector3(0, height, back - 0.06f), new Vector3(0, height, back), tube * 1.4f, tube, 10, Steel, true);
        // The lens discs extend slightly past the ends of the bells so that their faces do not
        // coincide and flicker, and they are narrower than the bells so that a steel rim stays
        // visible.
        b.AddCylinder(new Vector3(0, height, front + 0.001f), new Vector3(0, height, front + 0.003f), objective * 0.9f, 12, Lens);
        b.AddCylinder(new Vector3(0, height, back - 0.061f), new Vector3(0, height, back - 0.059f), tube * 1.2f, 10, Lens);
        // The turrets start on the tube's surface, one on top and one at the side, so they follow
        // the tube radius.
        b.AddCylinder(new Vector3(0, height + tube, 0.02f), new Vector3(0, height + tube + 0.018f, 0.02f), 0.01f, 8, turretColor);
        b.AddCylinder(new Vector3(tube, height, 0.02f), new Vector3(tube + 0.018f, height, 0.02f), 0.01f, 8, turretColor);
    }
}
