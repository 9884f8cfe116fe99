/*
 * Exercises the components that let a button change scene or drive an animation, in a bare test
 * world without the game scene. The scene test registers two definitions that log their own
 * building, so the log shows which scene was loaded and how often. The animation test binds a
 * linear tween to a variable and reads the playback position from its value.
 */
namespace PetDash.Game.Tests.UI;

using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;
using PetDash.Game.Flow;
using PetDash.Game.Tests;
using PetDash.Game.UI;

public class SceneButtonTests
{
    [Fact]
    public void The_reset_button_rebuilds_the_scene_it_is_in_and_a_scene_button_loads_its_index()
    {
        using var world = new TestWorldBuilder().Build();
        var built = new List<string>();
        world.Scenes.Register(new SceneDefinition("Menu", w =>
        {
            built.Add("Menu");
            var o = w.CreateObject("Buttons");
            o.AddComponent<UiButton>();
            o.AddComponent<ResetButton>();
            o.AddComponent<LoadScene>();
        }));
        world.Scenes.Register(new SceneDefinition("Game", _ => built.Add("Game")));
        world.Scenes.Load(0);
        // Menu appears twice in the log: once from Load(0) and once from this reset. The frame
        // stepped afterwards lets the requested load happen before the log is read.
        world.FindComponent<ResetButton>()!.button.Click();
        world.StepFrames(1);
        Assert.Equal(new[] { "Menu", "Menu" }, built);
        // The component's index is left at its default, which leads to the second registered
        // scene, Game.
        world.FindComponent<LoadScene>()!.Load();
        world.StepFrames(1);
        Assert.Equal(new[] { "Menu", "Menu", "Game" }, built);
    }

    [Fact]
    public void An_animation_bound_to_buttons_goes_to_its_time_without_playing_and_plays_either_way()
    {
        using var world = new TestWorldBuilder().Build();
        var value = 0f;
        UIAnimation animation = null!;
        TweenAnimation tweens = null!;
        world.Build(() =>
        {
            var o = world.CreateObject("Animated");
            tweens = o.AddComponent<TweenAnimation>();
            tweens.Add(world.Tweens.FromTo(v => value = v, 0f, 10f, 1f).SetEase(Ease.Linear)).Pause();
            animation = o.AddComponent<UIAnimation>();
        });
        // The default target is halfway: 5 on a tween from 0 to 10. Five more frames must not move
        // it, as jumping does not start playback.
        animation.GoToPercent();
        world.StepFrames(5);
        Assert.Equal(5f, value, 3);
        animation.PlayForward();
        // Half of the one-second tween is left, so 0.6 s reaches the end; the full way back needs
        // a little over 1 s.
        world.StepSeconds(0.6f);
        Assert.Equal(10f, value, 3);
        animation.PlayBackward();
        world.StepSeconds(1.1f);
        Assert.Equal(0f, value, 3);
        // The tween must outlive reaching either end, or the buttons could not play it again.
        Assert.True(tweens.Tweens[0].IsAlive);
    }
}
