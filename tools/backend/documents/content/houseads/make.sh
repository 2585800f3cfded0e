#!/bin/sh
# Draws the sample house-ad picture and video of two invented games with ffmpeg's own drawing filters.
# Usage: sh make.sh (writes ember-run.png and tidewright.mp4 beside this script)
set -eu
cd "$(dirname "$0")"
FONT=$(fc-match -f '%{file}' 'DejaVu Sans:bold')

# Ember Run: a runner's ember over dusk hills, portrait 540x960.
ffmpeg -hide_banner -loglevel error -y -f lavfi -i "color=c=#17131F:s=540x960,format=rgb24" -frames:v 1 -vf "
geq=r='clip(40+150*Y/H+90*exp(-((X-270)*(X-270)+(Y-330)*(Y-330))/9000),0,255)':g='clip(20+60*Y/H+60*exp(-((X-270)*(X-270)+(Y-330)*(Y-330))/9000),0,255)':b='clip(70-30*Y/H,0,255)',
geq=r='if(gt(Y,620+40*sin(X/60)),40,r(X,Y))':g='if(gt(Y,620+40*sin(X/60)),22,g(X,Y))':b='if(gt(Y,620+40*sin(X/60)),50,b(X,Y))',
drawtext=fontfile=$FONT:text='EMBER RUN':fontsize=68:fontcolor=white:borderw=6:bordercolor=#2A2140:x=(w-tw)/2:y=120,
drawtext=fontfile=$FONT:text='Outrun the night':fontsize=36:fontcolor=#FFC933:borderw=3:bordercolor=#2A2140:x=(w-tw)/2:y=230" ember-run.png

# Tidewright: a boat rocking on waves, with a short tune, 4 s at 24 frames a second, 360x640.
ffmpeg -hide_banner -loglevel error -y -f lavfi -i "color=c=#2FA8FF:s=360x640:r=24:d=4,format=rgb24" \
  -f lavfi -i "aevalsrc='0.25*sin(2*PI*t*(440+110*floor(mod(t*2,4))))*exp(-3*mod(t,0.5))':s=44100:d=4" -vf "
geq=r='if(gt(Y,380+18*sin(X/28+T*4)),20,90+Y/8)':g='if(gt(Y,380+18*sin(X/28+T*4)),70,170+Y/10)':b='if(gt(Y,380+18*sin(X/28+T*4)),140,240)',
drawbox=x=130+20*sin(t*2):y=330+10*sin(t*4):w=100:h=40:color=#FF5A5F:t=fill,
drawbox=x=175+20*sin(t*2):y=250+10*sin(t*4):w=8:h=80:color=#FFF6E5:t=fill,
drawtext=fontfile=$FONT:text='TIDEWRIGHT':fontsize=42:fontcolor=white:borderw=5:bordercolor=#2A2140:x=(w-tw)/2:y=90,
drawtext=fontfile=$FONT:text='Build the boat. Ride the storm.':fontsize=17:fontcolor=white:borderw=2:bordercolor=#2A2140:x=(w-tw)/2:y=160" \
  -c:v libx264 -pix_fmt yuv420p -preset veryslow -crf 30 -c:a aac -b:a 48k -movflags +faststart -shortest tidewright.mp4
