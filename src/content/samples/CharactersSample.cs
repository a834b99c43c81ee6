/*
 * Sets up a stage with three rows of figures, each showing one clip. A row is a list of Exhibit
 * functions; Line makes a spot for each, lets the function put its figure there, and hands the
 * returned animator and clip to an Encore. The Encore starts the clip once the scene runs and
 * repeats it if it does not loop.
 */
using Dravo.Content.Game;
using Dravo.Content.Kit;

namespace Dravo.Content.Samples;

/// <summary>The people, the pets and the boxes, side by side in each of their clips.</summary>
public sealed class CharactersSample : Sample
{
    private const float Spacing = 1.7f;

    public override string Name => "characters";

    protected override void Build()
    {
        SceneObject scenery = new Stage().Ground(Palette.Sand).LookAt(Vector3.UnitY / 2f, distance: 12f, pitch: 40f).Scenery;

        Line(scenery, 2.8f,
        [
            .. Enumerable.Range(0, 3).Select(number => Acting(PersonLook.Townsperson(number), PersonClips.Idle)),
            Acting(PersonLook.Townsperson(3), PersonClips.Jump),
            Acting(PersonLook.Bandit, PersonClips.Run),
            Acting(PersonLook.Carrier, PersonClips.Walk),
        ]);
        AnimationClip[] work =
        [
            PersonClips.Idle, PersonClips.Walk, PersonClips.Take,
            PersonClips.CarryIdle, PersonClips.CarryWalk, PersonClips.Drop,
        ];
        Line(scenery, -0.2f, [.. work.Select(clip => Acting(PersonLook.Worker, clip))]);
        Line(scenery, -2.4f,
        [
            spot => (Pets.AddCat(spot), PetClips.Sit),
            spot => (Pets.AddCat(spot, Palette.Silver), PetClips.Walk),
            spot => (Carton.AddCardboard(spot), Carton.Open),
            spot => (Carton.AddPrime(spot), Carton.Open),
            spot => (Pets.AddDog(spot), PetClips.Idle),
            spot => (Pets.AddDog(spot, Palette.Cream), PetClips.Sit),
        ]);
    }

    /// <summary>
    /// Only returns a function; the person is made when Line calls it with a spot. The two carrying
    /// clips also get a box in the person's hands, cardboard for standing and prime for walking,
    /// while the others start with none.
    /// </summary>
    private static Exhibit Acting(PersonLook look, AnimationClip clip) => spot =>
    {
        Person person = Person.AddTo(spot, look, loadHeight: Person.ChestHigh);
        if (clip == PersonClips.CarryIdle)
        {
            Carton.AddCardboard(person.Load.SceneObject);
        }
        else if (clip == PersonClips.CarryWalk)
        {
            Carton.AddPrime(person.Load.SceneObject);
        }

        return (person.Animator, clip);
    };

    private static void Line(SceneObject scenery, float z, Exhibit[] exhibits)
    {
        foreach ((int index, Exhibit exhibit) in exhibits.Index())
        {
            // Centres the row on x = 0. Six exhibits run from (0 - 2.5) * 1.7 = -4.25 to 4.25.
            // Dividing by 2f keeps the half; whole-number division would shift an even row by
            // 0.85.
            SceneObject spot = scenery.AddChild("spot", new Vector3((index - ((exhibits.Length - 1) / 2f)) * Spacing, 0f, z));
            spot.Transform.LocalRotation = Rotations.Euler(0f, 155f, 0f);
            (Animator animator, AnimationClip clip) = exhibit(spot);
            spot.Add(new Encore { animator = animator, clip = clip });
        }
    }

    /// <summary>
    /// Adds its figure to the spot and returns the animator that is to play, along with a clip that
    /// this animator knows.
    /// </summary>
    private delegate (Animator Animator, AnimationClip Clip) Exhibit(SceneObject spot);

    /// <summary>Plays a clip, and again after a pause if it does not loop.</summary>
    private sealed class Encore : Behaviour
    {
        /// <summary>
        /// Counted in lengths of the clip: it plays once, then rests for one and a half lengths. A
        /// clip of 2 seconds thus starts again after 5.
        /// </summary>
        private const float PassesPerRound = 2.5f;

        public Animator animator = null!;
        public AnimationClip clip = null!;

        protected override void OnStart() => animator.Play(clip.State);

        protected override void OnFrame()
        {
            if (!clip.Loops && animator.CurrentState().NormalizedTime >= PassesPerRound)
            {
                // Starting from 0 also brings the normalized time back under the limit, so the
                // next frame does not restart the clip again.
                animator.Play(clip.State, from: 0f);
            }
        }
    }
}
