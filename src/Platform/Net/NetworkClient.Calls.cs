/*
 * Sends method calls by name to the room's members and runs them on this device. Both Rpc
 * overloads check the arguments first, then send a message, run the method here, or do both;
 * outside a room nothing is sent. A received call enters at RunCall, which finds its view and
 * joins the same path in RunLocal. There the method is picked by name, attribute and exact
 * argument types from a reflection cache shared by all clients.
 */
using System.Collections.Concurrent;
using System.Reflection;
using DrivingExam.RoomProtocol;

namespace DrivingExam.Platform;

// Calls by name: sent through a view, run on [NetRpc] methods of the components on the view's object.
public partial class NetworkClient
{
    /// <summary>
    /// Holds every marked overload of a name for a component type. Empty results are kept too, so a
    /// type without the method is not searched again on each call.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> RpcMethods = new();

    public void Rpc(NetworkView view, string method, RpcTarget target, params object[] args)
    {
        if (!CheckArguments(method, args))
        {
            return;
        }

        if (!InRoom)
        {
            // Alone, the local player is everyone and the master.
            if (target is not (RpcTarget.Others or RpcTarget.OthersBuffered))
            {
                RunLocal(view, method, args);
            }

            return;
        }

        var (wire, buffered) = target switch
        {
            RpcTarget.All => (CallTarget.All, false),
            RpcTarget.AllBuffered => (CallTarget.All, true),
            RpcTarget.AllViaServer => (CallTarget.AllOrdered, false),
            RpcTarget.AllBufferedViaServer => (CallTarget.AllOrdered, true),
            RpcTarget.Others => (CallTarget.Others, false),
            RpcTarget.OthersBuffered => (CallTarget.Others, true),
            _ => (CallTarget.Master, false),
        };
        Send(new Call(view.ViewId, method, wire, 0, buffered, args));
        // Only All runs here at once. With the other targets, AllOrdered and Master included, this
        // device runs the method only if the call comes in through RunCall.
        if (wire == CallTarget.All)
        {
            RunLocal(view, method, args);
        }
    }

    public void Rpc(NetworkView view, string method, NetPlayer target, params object[] args)
    {
        if (!CheckArguments(method, args))
        {
            return;
        }

        if (target.IsLocal || !InRoom)
        {
            RunLocal(view, method, args);
            return;
        }

        Send(new Call(view.ViewId, method, CallTarget.Player, target.ActorNumber, false, args));
    }

    public void RemoveBufferedRpcs(NetworkView view)
    {
        if (InRoom)
        {
            Send(new RemoveBufferedCalls(view.ViewId));
        }
    }

    private bool CheckArguments(string method, object[] args)
    {
        // Nulls must be refused here because Matches calls GetType on each argument.
        if (args.Length <= Limits.MaxCallArguments && args.All(a => a is not null && CallArguments.IsSupported(a.GetType())))
        {
            return true;
        }

        world?.Log.Error($"Network: call '{method}' not sent: its arguments are not ints, shorts, floats, bools, strings, vectors, rotations or arrays of them");
        return false;
    }

    private void RunCall(CallReceived call)
    {
        if (FindView(call.ViewId) is not { } view)
        {
            Dropped($"call '{call.Method}' for view {call.ViewId}, which is not here");
            return;
        }

        RunLocal(view, call.Method, call.Args);
    }

    private void RunLocal(NetworkView view, string method, object[] args)
    {
        foreach (var component in view.GameObject.GetComponents<Behaviour>())
        {
            // The first matching method ends the search, so a call runs at most one method even if
            // several components on the object could take it.
            foreach (var m in RpcMethods.GetOrAdd((component.GetType(), method), key => FindRpcMethods(key.Item1, key.Item2)))
            {
                if (!Matches(m, args))
                {
                    continue;
                }

                try
                {
                    m.Invoke(component, args);
                }
                catch (TargetInvocationException e) when (world is { ThrowOnComponentException: false })
                {
                    world.Log.Error($"Network: call '{method}' on '{view.GameObject.Name}' failed: {e.InnerException?.Message}");
                }

                return;
            }
        }

        Dropped($"call '{method}' on '{view.GameObject.Name}': no [NetRpc] method takes ({string.Join(", ", args.Select(a => a.GetType().Name))})");
    }

    /// <summary>
    /// Non-public methods are found too, but reflection does not return a base class's private
    /// methods for a derived type.
    /// </summary>
    private static MethodInfo[] FindRpcMethods(Type type, string name) =>
        type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(m => m.Name == name && m.GetCustomAttribute<NetRpcAttribute>() is not null)
            .ToArray();

    private static bool Matches(MethodInfo method, object[] args)
    {
        var parameters = method.GetParameters();
        if (parameters.Length != args.Length)
        {
            return false;
        }

        for (var i = 0; i < args.Length; i++)
        {
            // Types must be identical, with no conversion: an int argument does not fit a float
            // parameter, so the call is dropped if no other overload takes it.
            if (parameters[i].ParameterType != args[i].GetType())
            {
                return false;
            }
        }

        return true;
    }
}
