/*
 * Prints the bytes that one thread allocates over 30 steps of an idle field and of an aimed one,
 * then each active component whose single update allocates more than zero; it asserts nothing.
 */
using Vexmoor.Playtesting.Spin;
namespace Vexmoor.Tests.Spin;
public class Tmp(Xunit.Abstractions.ITestOutputHelper o){ [Fact] public void A(){ using var f=new SpinField(Pictures.Hanging(""));
long M(Action a){long b=GC.GetAllocatedBytesForCurrentThread();a();return GC.GetAllocatedBytesForCurrentThread()-b;}
f.Game.Run(1); o.WriteLine("idle "+M(()=>f.Game.Step(30)));
f.Game.PointerDown(SpinPlay.AimPoint(20)); f.Game.Run(1); o.WriteLine("aim "+M(()=>f.Game.Step(30)));
foreach(var n in Stage.ActiveNodes().ToList()) foreach(var c in n.Components){ if(c is IUpdatable u && M(u.Update) is >0 and var x) o.WriteLine($"{c} {x}"); if(c is ILateUpdatable l && M(l.LateUpdate) is >0 and var y) o.WriteLine($"{c} {y}");}
}}
