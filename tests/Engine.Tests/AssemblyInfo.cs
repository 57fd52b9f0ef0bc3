// Each test class owns its host, and a host's world is current only in the flow that made it current, so test
// classes run side by side.
