#!/bin/sh
# Debian packages the asset generators need (run as root once per machine).
set -e
# open-jtalk and its dictionary/voice come from Debian's contrib section on some releases
if [ -f /etc/apt/sources.list.d/debian.sources ] && ! grep -q "contrib" /etc/apt/sources.list.d/debian.sources; then
    sed -i '0,/^Components: main$/s//Components: main contrib/' /etc/apt/sources.list.d/debian.sources
fi
apt-get update
DEBIAN_FRONTEND=noninteractive apt-get install -y \
    python3-numpy python3-scipy python3-pil sox libsox-fmt-all fonts-noto-cjk \
    open-jtalk open-jtalk-mecab-naist-jdic hts-voice-nitech-jp-atr503-m001
