namespace Vexmoor.Core.Pools;

/// <summary>Makes one-off effects by name, from the tables that the start scene registers.</summary>
public static class EffectLoadMgr
{
    const float ReferenceAspect = 2 / 3f;

    public static void Register(IEnumerable<KeyValuePair<string, Func<Node>>> effects) => PerRun.Get<Effects>().AddAll(effects);

    /// <summary>A new instance at the top of the scene, which belongs to the caller; null for an unknown name.</summary>
    public static Node? CreateEffect(string name) => PerRun.Get<Effects>().Find(name)?.Invoke();

    public static void ScaleEffectAccordingToScreenRatio(Node? effect) => ScaleEffect(effect, ScreenFactor(Screen.Size));

    public static void ScaleEffect(Node? effect, float factor)
    {
        foreach (var emitter in effect?.GetAll<ParticleEmitter>() ?? [])
            ScaleParticleSystem(emitter, factor);
    }

    public static void ScaleParticleSystem(ParticleEmitter emitter, float factor) => emitter.SizeScale *= factor;

    public static float ScreenFactor(Vector2 screen) =>
        screen.Y < screen.X ? screen.Y / screen.X * ReferenceAspect : screen.X / screen.Y / ReferenceAspect;

    sealed class Effects() : TemplateRegistry("effect");
}
