using Vexmoor.Desktop;
using Vexmoor.Floor;

// The least that a program on these libraries can do; the game's start-up and memory are measured against it. It runs until it is killed.
const int Sprites = 250;

using var window = GameWindow.Open();
var loop = new BareLoop(window);
loop.Frame(Sprites);
Console.WriteLine(GameWindow.FirstFrameMessage);
while (true)
{
    loop.Frame(Sprites);
    Thread.Sleep(1000 / Time.FramesPerSecond);
}
