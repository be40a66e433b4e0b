-- The entry of the script side. The bridge runs this file once the text cache holds the
-- packaged scripts, then calls Main two frames later.
local greeting = require("Common.Greeting")
local sampleBox = require("Common.SampleTreasureBox")

GlobalStarted = true

function Main()
    MainMessage = greeting.Compose("Global.lua")
    sampleBox.Listen()
end
