/*
 * Shows effects through GameEntry.Entity and checks when they are hidden, by their time, by their
 * owner, by a boundary or by a change of scene. An effect is looked up only after a step of the
 * game has followed ShowEffect. Hiding takes the entity from the lookup but keeps the object,
 * which a later effect can use again.
 */
using Vexmoor.Core.Entities;
using Vexmoor.Core.Procedures;

namespace Vexmoor.Tests.Core;

public sealed class EntityTests
{
    const int Sparkle = 1;

    [Fact]
    public void AnEffectHidesItselfWithWhatIsAttachedToItAndIsUsedAgain()
    {
        using var game = Playtest.SkipStartUp();
        var entities = GameEntry.Entity;
        entities.ShowEffect(new EffectData(entities.GenerateSerialId(), Sparkle) { Position = new Vector2(1, 2) });
        entities.ShowEffect(new EffectData(entities.GenerateSerialId(), Sparkle) { KeepTime = 100 });
        // Type 99 yields no entity, yet it uses up the serial id -3, which is looked up below.
        entities.ShowEffect(new EffectData(entities.GenerateSerialId(), TypeId: 99));
        game.Step();
        Entity owner = entities.GetGameEntity(-1)!, child = entities.GetGameEntity(-2)!;
        // The child could run for 100 seconds by itself, so its end together with the owner,
        // between 2.9 and 3.1 seconds, comes from being attached.
        entities.AttachEntity(child, owner.Id);
        Assert.Equal(("[Entity -2]", new Vector2(1, 2)), (child.Node.Name, child.Node.Position));
        Assert.Null(entities.GetEntity(-3));

        game.Run(2.9f);
        Assert.True(child.IsRunning);
        game.Run(0.2f);
        Assert.False(owner.IsRunning || child.IsRunning);

        entities.ShowEffect(new EffectData(7, Sparkle));
        game.Step();
        Assert.Same(owner, entities.GetEntity(7));
    }

    [Fact]
    public void WhatLeavesTheBoundaryIsHiddenOrDestroyed()
    {
        using var game = Playtest.SkipStartUp();
        const int Layer = 30;
        // A box of 4 reaches 2 to each side, so a move to x = 5 in half a second leaves it well
        // before the one second run ends.
        new Node().With(new BoxCollider { Size = new Vector2(4), Watches = LayerMask.Of(Layer) }).With(new HideByBoundary());
        GameEntry.Entity.ShowEffect(new EffectData(1, Sparkle));
        game.Step();
        // The nodes are kept here because the entity can't be looked up once it is hidden. Its
        // node must survive that, while the plain node is destroyed.
        Node[] leavers = [GameEntry.Entity.GetEntity(1)!.Node, new Node()];

        foreach (var node in leavers)
            node.With(new CircleCollider { Radius = 0.1f, Layer = Layer }).MoveTo(new Vector2(5, 0), 0.5f);
        game.Run(1);

        Assert.Null(GameEntry.Entity.GetEntity(1));
        Assert.Equal([false, true], leavers.Select(node => node.IsGone));
    }

    [Fact]
    public void AChangeOfSceneHidesEveryEntityAndLeadsToTheMenu()
    {
        using var game = Playtest.Start(Saves.AtSpinLevel(5));
        // The long time to live rules out that the effect ends by itself before the scene changes.
        GameEntry.Entity.ShowEffect(new EffectData(1, Sparkle) { KeepTime = 100 });
        game.Step();

        GameEntry.Procedure.Machine!.ChangeState<ProcedureChangeScene>();
        game.RunUntil(() => game.Procedure is ProcedureMenu);

        Assert.Null(GameEntry.Entity.GetEntity(1));
        Assert.Equal([AssetUtility.GetSceneAsset("Menu")], GameEntry.Scene.LoadedScenes);
    }
}
