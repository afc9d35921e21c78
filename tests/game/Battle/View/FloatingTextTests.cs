using System.Numerics;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.View;
using Zenthra.Battle.Rules;
using Zenthra.Engine;
using Zenthra.Engine.UI;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.MainScreen;

namespace Zenthra.Game.Tests.Battle.View;

/// <summary>The floating texts over a unit's head on the real main screen, ticked in the game's own frame order.</summary>
[Collection(EngineCollection.Name)]
public sealed class FloatingTextTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    private sealed class Figure : HealthUnit
    {
        public Vector2 head = new(300f, 500f);

        public override Vector2 getHeadXY(UIObject targetObj, Vector2 finalOffset) =>
            head - finalOffset;
    }

    [Fact]
    public void AHealNumberRisesOverTheHeadItFollowsAndGoesWhenItsAnimationEnds()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        EngineRuntime runtime = EngineRuntime.Current;
        // The window ticks its animations in the update, before the camera settles and the texts follow it.
        System.Action tick = () => stage.Root.Update(1f / 60f, 1f / 60f);
        runtime.Updated += tick;
        try
        {
            var hero = new Figure { group = UnitGroup.Hero };
            var texts = new UnitDamageTextObject { unit = hero };
            DamageTextObject heal = texts.addText("+120", 2, 0, 0, 1f, null, 1f, 0f, 0f, 1f, 1f);
            DamageTextObject slow = texts.addText("+5", 2, 0, 0, 1f, null, 1f, 0f, 0f, 0.5f, 1f);
            var node = heal.textNode!;
            Assert.Equal("+120", node.label1.Text);
            Assert.Equal("heal", node.page.SelectedPage);

            void frames(int n)
            {
                for (int i = 0; i < n; i++)
                {
                    runtime.RunUpdate();
                    texts.update(1f / 60f);
                }
            }

            frames(12);
            Assert.Equal(300f, node.X, 1);
            Assert.InRange(node.Y, 440f, 480f);
            float risen = 500f - node.Y;

            // The figure runs on: the number goes along and keeps what it has risen.
            hero.head = new Vector2(360f, 510f);
            frames(1);
            Assert.Equal(360f, node.X, 1);
            Assert.InRange(510f - node.Y, risen, risen + 8f);

            frames(26);
            Assert.Equal(440f, node.Y, 1);
            Assert.Equal([slow], texts.objs);
            Assert.Null(heal.textNode);
            // At half speed the second one takes twice as long.
            frames(34);
            Assert.Empty(texts.objs);
        }
        finally
        {
            runtime.Updated -= tick;
        }
    }
}
