using Baywise.Engine;
using Baywise.Game.App;
using Baywise.Game.Level;
using Baywise.Tests.Game;
using Baywise.Tests.Level;

namespace Baywise.Tests.App;

[Collection(GameCollection.Name)]
public class ScriptPadTests
{
    [Fact]
    public void A_script_pulls_a_trigger_and_holds_a_pad_button_as_a_pad_would()
    {
        var g = new LevelGame(1, 5);
        g.Run(1.5);
        _ = new ScriptRunner(GameScript.Parse("pad RightTrigger 1.5\npad RightShoulder 0.1\nwait 0.5", "pad.txt"), g.Game.Runtime, null);
        g.Run(1);
        Assert.Equal(1f, g.Game.Runtime.Input.GetPadAxis(PadAxis.RightTrigger));
        Assert.Equal(ControlDevice.Pad, g.Game.Find<ControlHints>().Device);
        g.Run(1.2);
        Assert.Equal(0f, g.Game.Runtime.Input.GetPadAxis(PadAxis.RightTrigger));
        Assert.False(g.Game.Runtime.Input.IsHeld(PadButton.RightShoulder));
        Assert.Equal(2, g.Car.Gear);
        Assert.True(g.Car.Speed > 3f);
    }
}
